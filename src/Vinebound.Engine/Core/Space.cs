namespace Vinebound.Engine.Core;

/// <summary>Whether a movement is measured along the world axes or the object's own axes.</summary>
public enum Space
{
    World,
    Self,
}
