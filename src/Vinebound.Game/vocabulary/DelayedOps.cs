namespace Vinebound.Game.vocabulary;

/// <summary>Names of operations run by delayed call, and the renderer colour property.</summary>
public static class DelayedOps
{
    public const string MakeSomeDelayForDeathPlayer = "makeSomeDelayForDeathPlayer";
    public const string TheIconsOn = "theIconsOn";
    public const string TheIconsOff = "theIconsOff";
    public const string MyFunctionFall = "myFunctionFall";
    public const string StopExplosion = "stopExplosion";
    public const string DesTheBomb = "desTheBomb";
    public const string ExplosionFunc = "explosionFunc";
    public const string StopExp = "stopExp";
    public const string LoadTheLastScene = "LoadTheLastScene";

    /// <summary>The colour of a renderer's own material.</summary>
    public const string ColorProperty = "_Color";
}
