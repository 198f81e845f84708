namespace Vinebound.Game.ads;

/// <summary>The log lines a full-screen placement writes around a load; the error and response texts follow them.</summary>
public sealed record FullScreenLines(string Loading, string LoadFailed, string Loaded);
