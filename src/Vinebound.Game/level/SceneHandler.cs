using Vinebound.Engine.Audio;
using Vinebound.Engine.Core;
using Vinebound.Engine.Ui;

namespace Vinebound.Game.level;

/// <summary>Hooks a listener that does nothing onto the scene's first button; it has no other behaviour.</summary>
public sealed class SceneHandler : Component
{
    public AudioSource? levelOneMusic;

    /// <summary>The listener itself: intentionally empty.</summary>
    public void activateButton()
    {
    }

    protected override void OnStart() => FindFirst<Button>()?.AddListener(activateButton);
}
