using Vinebound.Engine.Core;

namespace Vinebound.Engine.Tests.Support;

/// <summary>Shorthands for driving a runtime headlessly.</summary>
internal static class RuntimeDriving
{
    /// <summary>Runs <paramref name="count"/> frames of 1/60 s (one physics step each at time scale 1).</summary>
    public static void Frames(this Runtime runtime, int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(GameTime.FixedStep);
        }
    }

    public static GameObject Find(this Runtime runtime, string name) =>
        runtime.Objects.FindByName(name) ?? throw new InvalidOperationException($"no object named '{name}'");

    public static T Get<T>(this Runtime runtime, string name) where T : class =>
        runtime.Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}");
}
