using nkast.Aether.Physics2D.Dynamics;

namespace Vinebound.Engine.Physics;

/// <summary>
/// One pair of fixtures, at least one of them a trigger, whose boxes met in the broad phase: the
/// stand-in for the physics library's own contact of such a pair, which it is kept from making.
/// The two sides are kept in the order the library would have put them in.
/// </summary>
internal sealed class TriggerPair
{
    public Fixture A { get; private set; } = null!;
    public int ChildA { get; private set; }
    public Fixture B { get; private set; } = null!;
    public int ChildB { get; private set; }

    /// <summary>When the pair was made, on the clock the library's contacts are stamped with too.</summary>
    public long Stamp { get; private set; }

    /// <summary>Whether the shapes overlapped when the pair was last tested.</summary>
    public bool Touching { get; set; }

    /// <summary>Set when the pair is dropped; it leaves the list at the next sweep.</summary>
    public bool Dead { get; set; }

    public void Reset(Fixture a, int childA, Fixture b, int childB, long stamp)
    {
        A = a;
        ChildA = childA;
        B = b;
        ChildB = childB;
        Stamp = stamp;
        Touching = false;
        Dead = false;
    }

    public (Fixture, int, Fixture, int) Key => (A, ChildA, B, ChildB);

    public bool Involves(Body body) => A.Body == body || B.Body == body;
}
