/*
 * Keeps scene names as compile-time constants, so code that loads one shares a single spelling.
 */
namespace Vinebound.Game.vocabulary;

/// <summary>Scenes loaded by name.</summary>
public static class SceneNames
{
    public const string MainMenu = "main_menu";
    public const string SelectLevel = "select_level";
    public const string Info = "info";
    public const string TheEnd = "the_end";
}
