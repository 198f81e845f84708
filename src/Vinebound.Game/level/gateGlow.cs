using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;

namespace Vinebound.Game.level;

/// <summary>Lights the level's end gate once the score is enough to pass it, so the player can see the gate will open.</summary>
public sealed class gateGlow : Component
{
    public SpriteRenderer gate = null!;
    public Sprite? dormant;
    public Sprite? awake;

    protected override void OnFrame()
    {
        bool open = Runtime.Registry.Live<ScoreManager>() is { } score && score.score >= gamelevelmanager.CoinGate;
        gate.Sprite = open ? awake : dormant;
    }
}
