namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>A transition of an animation graph: from one state to another while a boolean has a value.</summary>
public sealed record AnimationSwitch(string From, string To, string Parameter, bool Value);
