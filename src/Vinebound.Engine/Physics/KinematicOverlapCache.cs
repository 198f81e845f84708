using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Vinebound.Engine.Physics;

/// <summary>
/// The trigger overlaps one kinematic body found in its last search, with the pose and bounds it had
/// then. Most kinematic bodies of a level stand still (a flower rooted in the ground, a bird on its
/// perch), and their overlaps stay what they were until they, or a body near them that is not
/// dynamic, move, or until the world's layout changes.
/// </summary>
internal sealed class KinematicOverlapCache
{
    /// <summary>Slack on the bounds, world units: shapes count as touching within their skins.</summary>
    private const float Margin = 0.05f;

    public List<(Fixture Own, Fixture Other)> Pairs { get; } = [];

    public ATransform Pose { get; private set; }

    public AABB Box { get; private set; }

    /// <summary>The bounds at the pose it was moved to in this step, before its search.</summary>
    public AABB MovedBox { get; set; }

    /// <summary>The world layout the pairs were found in; any other value means they are stale.</summary>
    public int Layout { get; private set; } = -1;

    public void Keep(ATransform pose, AABB box, int layout)
    {
        Pose = pose;
        Box = box;
        Layout = layout;
    }

    public static bool SamePose(in ATransform a, in ATransform b) =>
        a.p.X == b.p.X && a.p.Y == b.p.Y && a.q.R == b.q.R && a.q.i == b.q.i;

    /// <summary>The bounds of every fixture of <paramref name="body"/> at <paramref name="pose"/>, widened by the margin.</summary>
    public static AABB Bounds(Body body, ref ATransform pose)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Fixture f in body.FixtureList)
        {
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                f.Shape.ComputeAABB(out AABB box, ref pose, child);
                minX = MathF.Min(minX, box.LowerBound.X);
                minY = MathF.Min(minY, box.LowerBound.Y);
                maxX = MathF.Max(maxX, box.UpperBound.X);
                maxY = MathF.Max(maxY, box.UpperBound.Y);
            }
        }
        var result = new AABB();
        result.LowerBound = new(minX - Margin, minY - Margin);
        result.UpperBound = new(maxX + Margin, maxY + Margin);
        return result;
    }

    /// <summary>Whether two bounds overlap or touch.</summary>
    public static bool Meet(in AABB a, in AABB b) =>
        a.LowerBound.X <= b.UpperBound.X && b.LowerBound.X <= a.UpperBound.X
        && a.LowerBound.Y <= b.UpperBound.Y && b.LowerBound.Y <= a.UpperBound.Y;
}
