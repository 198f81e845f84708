using Vinebound.Game.level;
using Vinebound.Game.mechanics;
using Vinebound.Game.player;

namespace Vinebound.Game.vocabulary;

/// <summary>
/// Names of operations run by delayed call, and the renderer colour property. Each name is taken from
/// the operation itself, so a rename cannot leave it behind.
/// </summary>
public static class DelayedOps
{
    public const string MakeSomeDelayForDeathPlayer = nameof(playerControl.makeSomeDelayForDeathPlayer);
    public const string TheIconsOn = nameof(buttonsHolder.theIconsOn);
    public const string TheIconsOff = nameof(buttonsHolder.theIconsOff);
    public const string MyFunctionFall = nameof(platformFalls.myFunctionFall);
    public const string StopExplosion = nameof(explosionBombe.stopExplosion);
    public const string DesTheBomb = nameof(throwBomb.desTheBomb);
    public const string ExplosionFunc = nameof(throwBomb.explosionFunc);
    public const string StopExp = nameof(throwBomb.stopExp);
    public const string LoadTheLastScene = nameof(throwBomb.LoadTheLastScene);

    /// <summary>The colour of a renderer's own material.</summary>
    public const string ColorProperty = Engine.Rendering.Material.ColorProperty;
}
