using Vinebound.Game.level;
using Vinebound.Game.mechanics;
using Vinebound.Game.player;

namespace Vinebound.Game.vocabulary;

/// <summary>
/// Names of operations run by delayed call, and the renderer colour property. Where the operation's
/// component exists the name is taken from the operation itself, so a rename cannot leave it behind;
/// the plain strings name operations of components still to come.
/// </summary>
public static class DelayedOps
{
    public const string MakeSomeDelayForDeathPlayer = nameof(playerControl.makeSomeDelayForDeathPlayer);
    public const string TheIconsOn = nameof(buttonsHolder.theIconsOn);
    public const string TheIconsOff = nameof(buttonsHolder.theIconsOff);
    public const string MyFunctionFall = nameof(platformFalls.myFunctionFall);
    public const string StopExplosion = "stopExplosion";
    public const string DesTheBomb = "desTheBomb";
    public const string ExplosionFunc = "explosionFunc";
    public const string StopExp = "stopExp";
    public const string LoadTheLastScene = "LoadTheLastScene";

    /// <summary>The colour of a renderer's own material.</summary>
    public const string ColorProperty = "_Color";
}
