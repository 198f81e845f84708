using System.Numerics;
using Vinebound.Engine;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Ui;

namespace Vinebound.Bench;

/// <summary>
/// Makes a level longer by copies of itself laid end to end: every coin, creature, platform and
/// prop, and the ground's colliders, repeated one level length further right each time. The
/// player, the camera, the UI and the tile pictures stay single.
/// </summary>
internal static class LevelCopies
{
    /// <summary>Space between the copies, world units, so one copy's creatures never meet the next one's.</summary>
    private const float Gap = 20f;

    public static void Add(Runtime runtime, int copies)
    {
        List<GameObject> originals = [];
        float minX = float.MaxValue, maxX = float.MinValue;
        foreach (GameObject o in runtime.Objects.All)
        {
            if (!o.Exists || o.Persistent)
            {
                continue;
            }
            if (o.GetComponent<Tilemap>() is { } map)
            {
                foreach (TileCell cell in map.Cells)
                {
                    minX = MathF.Min(minX, cell.Center.X);
                    maxX = MathF.Max(maxX, cell.Center.X);
                }
                foreach (Transform child in map.Transform.Children)
                {
                    originals.Add(child.GameObject);
                }
            }
            else if (o.Transform.Parent is null && IsLevelThing(o))
            {
                originals.Add(o);
            }
        }
        float length = maxX - minX + Gap;
        for (int i = 1; i < copies; i++)
        {
            foreach (GameObject o in originals)
            {
                Vector3 p = o.Transform.Position;
                runtime.Objects.Clone(o, new Vector3(p.X + length * i, p.Y, p.Z), o.Transform.Rotation);
            }
        }
    }

    private static bool IsLevelThing(GameObject o) =>
        !o.CompareTag("Player") && o.GetComponent<Camera>() is null && !HasUi(o) &&
        (o.GetComponent<SpriteRenderer>() is not null || o.GetComponent<Collider>() is not null);

    private static bool HasUi(GameObject o)
    {
        if (o.GetComponent<UiRect>() is not null)
        {
            return true;
        }
        foreach (Transform child in o.Transform.Children)
        {
            if (HasUi(child.GameObject))
            {
                return true;
            }
        }
        return false;
    }
}
