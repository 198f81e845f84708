using nkast.Aether.Physics2D.Dynamics;

namespace Vinebound.Engine.Physics;

/// <summary>
/// The kinds of fixture (layer, the layers it meets, trigger or not) held by the bodies a kinematic
/// body can pair with: those shown and not dynamic. A kinematic body none of whose fixtures could
/// pair with any of these kinds (a solid platform where no trigger of a layer it meets stands still
/// or moves by code) finds nothing wherever it goes, so it need not search. The kinds change only
/// with the world's layout.
/// </summary>
internal sealed class KinematicPartners
{
    private readonly List<(Category Categories, Category CollidesWith, bool Sensor)> _kinds = [];
    private int _layout = -1;

    public void Refresh(World world, int layout)
    {
        if (layout == _layout)
        {
            return;
        }
        _kinds.Clear();
        foreach (Body b in world.BodyList)
        {
            if (!b.Enabled || b.BodyType == BodyType.Dynamic)
            {
                continue;
            }
            foreach (Fixture f in b.FixtureList)
            {
                var kind = (f.CollisionCategories, f.CollidesWith, f.IsSensor);
                if (!_kinds.Contains(kind))
                {
                    _kinds.Add(kind);
                }
            }
        }
        _layout = layout;
    }

    /// <summary>Whether a fixture of <paramref name="body"/> could pair with some fixture of the kinds held.</summary>
    public bool CouldPair(Body body)
    {
        foreach (Fixture f in body.FixtureList)
        {
            foreach ((Category categories, Category collidesWith, bool sensor) in _kinds)
            {
                if ((f.IsSensor || sensor) && (f.CollisionCategories & collidesWith) != 0 && (categories & f.CollidesWith) != 0)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
