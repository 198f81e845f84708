using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;

namespace Vinebound.Game.ranged;

/// <summary>
/// A route of marker points laid out in the level. The path owns the index and the direction, so every
/// cursor handed out by <see cref="GetNextPathPoint"/> reads and moves the same position: two followers
/// on one path take turns consuming its points.
/// </summary>
public sealed class MovementPath : Component
{
    /// <summary>The colour of a path's guide lines in the debug overlay.</summary>
    public static readonly Color32 GuideColor = new(255, 200, 0);

    public PathTypes PathType;
    public int movementDirection = 1;
    public int movingTo;
    public Transform?[]? PathSequence;

    /// <summary>A new cursor on this path; advance it once for the first point.</summary>
    public PathPointCursor GetNextPathPoint() => new(this);

    /// <summary>
    /// One later advance of the shared index. Linear paths turn round at either end before stepping,
    /// whatever the stored direction, so each end is visited once and never twice in a row.
    /// </summary>
    internal Transform? Advance()
    {
        int n = PathSequence!.Length;
        if (n != 1)
        {
            if (PathType == PathTypes.linear)
            {
                if (movingTo <= 0)
                {
                    movementDirection = 1;
                }
                else if (movingTo >= n - 1)
                {
                    movementDirection = -1;
                }
            }
            movingTo += movementDirection;
            if (PathType == PathTypes.loop)
            {
                if (movingTo >= n)
                {
                    movingTo = 0;
                }
                if (movingTo < 0)
                {
                    movingTo = n - 1;
                }
            }
        }
        return PathSequence[movingTo];
    }

    protected override void OnDrawGuides(IGuideDrawer guides)
    {
        if (PathSequence is not { Length: >= 2 } points)
        {
            return;
        }
        for (int i = 1; i < points.Length; i++)
        {
            Line(guides, points[i - 1], points[i]);
        }
        if (PathType == PathTypes.loop)
        {
            Line(guides, points[0], points[^1]);
        }
    }

    // An empty entry has no position to draw from; the lines either side of it are simply left out.
    private static void Line(IGuideDrawer guides, Transform? from, Transform? to)
    {
        if (from is not null && to is not null)
        {
            guides.Line(Flat(from.Position), Flat(to.Position), GuideColor);
        }
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
