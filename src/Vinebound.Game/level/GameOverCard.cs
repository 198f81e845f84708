using Vinebound.Engine.Core;
using Vinebound.Game.player;

namespace Vinebound.Game.level;

/// <summary>
/// The "game over" card: shown the moment the last life is lost, for the death delay that runs
/// before the level selection loads. It only watches the lives; the delay and the scene change stay
/// the player controller's.
/// </summary>
public sealed class GameOverCard : Component
{
    public GameObject card = null!;

    protected override void OnCreate() => card.SetActive(false);

    protected override void OnFrame()
    {
        if (!card.ActiveSelf && Runtime.Registry.Live<playerControl>() is { playerHealth: <= 0 })
        {
            card.SetActive(true);
        }
    }
}
