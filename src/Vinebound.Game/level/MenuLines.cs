namespace Vinebound.Game.level;

/// <summary>Log lines the menus write.</summary>
public static class MenuLines
{
    /// <summary>Written after a quit request from a menu.</summary>
    public const string Quitted = "THE APPLICATION IS QUITTED CORRECTLY";
}
