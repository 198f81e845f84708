using System.Reflection;

namespace Vinebound.Game;

/// <summary>Where the engine finds the game's behaviour components.</summary>
public static class GameAssembly
{
    public static Assembly Assembly => typeof(GameAssembly).Assembly;
}
