using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Vinebound.Engine.Physics;

/// <summary>
/// Whether two placed shapes overlap, without touching the heap. The kinematic trigger test asks this
/// for every kinematic trigger and every fixture under it in every step (a thrown axe crossing the rock
/// of a cliff, a flower rooted in the ground), and the general distance test builds its proxies on the
/// heap at each call. Circles and polygons go through the contact generators instead, which count
/// shapes as touching within their skins (a hundredth of a unit); edges keep the general test.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Shape a, int childA, ref ATransform poseA, Shape b, int childB, ref ATransform poseB)
    {
        var manifold = new Manifold();
        switch (a, b)
        {
            case (PolygonShape pa, PolygonShape pb):
                Collision.CollidePolygons(ref manifold, pa, ref poseA, pb, ref poseB);
                break;
            case (PolygonShape pa, CircleShape cb):
                Collision.CollidePolygonAndCircle(ref manifold, pa, ref poseA, cb, ref poseB);
                break;
            case (CircleShape ca, PolygonShape pb):
                Collision.CollidePolygonAndCircle(ref manifold, pb, ref poseB, ca, ref poseA);
                break;
            case (CircleShape ca, CircleShape cb):
                Collision.CollideCircles(ref manifold, ca, ref poseA, cb, ref poseB);
                break;
            default:
                return Collision.TestOverlap(a, childA, b, childB, ref poseA, ref poseB);
        }
        return manifold.PointCount > 0;
    }
}
