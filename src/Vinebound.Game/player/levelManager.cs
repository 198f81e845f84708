using Vinebound.Engine.Core;

namespace Vinebound.Game.player;

/// <summary>Holds the level's respawn point (four slots, every checkpoint writes all four) and puts the character there.</summary>
public sealed class levelManager : Component
{
    public GameObject currentCheckpoint0 = null!;
    public GameObject currentCheckpoint1 = null!;
    public GameObject currentCheckpoint2 = null!;
    public GameObject currentCheckpoint3 = null!;
    [FoundInPlay]
    public playerControl player = null!;

    protected override void OnStart() => player = FindFirst<playerControl>()!;

    /// <summary>Moves the character through the four slots in order, so it ends at the fourth; its velocity is not touched.</summary>
    public void respawnPlayer()
    {
        player.Transform.Position = currentCheckpoint0.Transform.Position;
        player.Transform.Position = currentCheckpoint1.Transform.Position;
        player.Transform.Position = currentCheckpoint2.Transform.Position;
        player.Transform.Position = currentCheckpoint3.Transform.Position;
    }
}
