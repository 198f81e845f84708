namespace Vinebound.Engine.Rendering;

/// <summary>
/// Room a frame asks for outside its 1280×720 screen: strips above and below it, at the screen's
/// scale, for the ad banners. The commands painted after <see cref="Begin"/> belong to the strips
/// (their y lies above 0 or below 720) and are drawn only there, never over the screen.
/// </summary>
public sealed class ScreenStrip
{
    /// <summary>Logical pixels of strip above the screen (0: none).</summary>
    public float Above { get; private set; }

    /// <summary>Logical pixels of strip below the screen (0: none).</summary>
    public float Below { get; private set; }

    /// <summary>Index in the frame's commands where the strips' own commands begin.</summary>
    public int FirstCommand { get; private set; } = int.MaxValue;

    public bool IsEmpty => Above <= 0f && Below <= 0f;

    /// <summary>Reserves the strips and marks where their commands begin.</summary>
    public void Begin(float above, float below, int firstCommand)
    {
        Above = Math.Max(0f, above);
        Below = Math.Max(0f, below);
        FirstCommand = firstCommand;
    }

    internal void Reset()
    {
        Above = 0f;
        Below = 0f;
        FirstCommand = int.MaxValue;
    }
}
