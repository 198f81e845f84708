using Vinebound.Engine.Core;
using Vinebound.Game.sound;

namespace Vinebound.Game.level;

/// <summary>The main menu's social icon: opens the game's community page (a configuration value) in the browser.</summary>
public sealed class socialLink : Component
{
    public const string ConfigKey = "socialPage";

    public void OpenSocialPage()
    {
        Sfx.Click(Runtime);
        if (Runtime.Services.Config(ConfigKey) is { } url)
        {
            Runtime.Services.OpenUrl(url);
        }
    }
}
