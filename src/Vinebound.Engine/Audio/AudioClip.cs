namespace Vinebound.Engine.Audio;

/// <summary>A sound file of the content; <see cref="Name"/> is its file name without extension.</summary>
public sealed record AudioClip(string Name, int Asset, string Path);
