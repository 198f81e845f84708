using Vinebound.Engine.Core;
using Vinebound.Game.sound;

namespace Vinebound.Game.level;

/// <summary>
/// Store links. The addresses are configuration values of the project, and they open only through
/// the application's checked opener (https, allowed hosts), never handed on unchecked.
/// </summary>
public sealed class openLink : Component
{
    /// <summary>Configuration key of this game's store page.</summary>
    public const string StorePageKey = "storePage";

    /// <summary>Configuration key of the maker's page of games on the store.</summary>
    public const string DeveloperPageKey = "developerPage";

    public void RateUs() => Open(StorePageKey);

    public void MoreGames() => Open(DeveloperPageKey);

    private void Open(string key)
    {
        Sfx.Click(Runtime);
        string? url = Runtime.Services.Config(key);
        if (string.IsNullOrEmpty(url))
        {
            Runtime.Log.Error($"open-url: no \"{key}\" address in the configuration");
            return;
        }
        Runtime.Services.OpenUrl(url);
    }
}
