namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>One state of an animation graph: cell indexes on the sheet, their rate and whether they loop.</summary>
public sealed record AnimationClip(string Name, int[] Frames, double Fps, bool Loop = true);
