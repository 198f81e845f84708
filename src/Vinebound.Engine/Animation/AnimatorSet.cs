namespace Vinebound.Engine.Animation;

/// <summary>
/// The scene's animators, and those of them a frame must move on. An animator that a frame cannot
/// change rests out of the loop (see <see cref="Animator.CanRest"/>) until code touches it again;
/// the rest move on in the order they joined, as when every animator was visited.
/// </summary>
internal sealed class AnimatorSet
{
    // Stored delegate: passing a method group to Sort would make a new delegate every call.
    private static readonly Comparison<Animator> JoinOrder = static (a, b) => a.JoinedAs.CompareTo(b.JoinedAs);

    private readonly List<Animator> _all = [];
    private readonly List<Animator> _awake = [];
    private int _joined;
    private bool _awakeUnsorted;

    /// <summary>Every animator of the scene, in the order they joined.</summary>
    public List<Animator> All => _all;

    /// <summary>The animators the next frame moves on.</summary>
    public int AwakeCount => _awake.Count;

    public void Add(Animator animator)
    {
        animator.JoinedAs = _joined++;
        animator.Set = this;
        _all.Add(animator);
        _awake.Add(animator);
    }

    /// <summary>A resting animator was touched: it moves on again from the next frame.</summary>
    public void Wake(Animator animator)
    {
        _awake.Add(animator);
        _awakeUnsorted = true;
    }

    /// <summary>Moves every awake animator on by one frame of game time; those that come to rest leave the loop.</summary>
    public void Advance(float dt)
    {
        if (_awakeUnsorted)
        {
            _awakeUnsorted = false;
            _awake.Sort(JoinOrder);
        }
        int kept = 0;
        for (int i = 0; i < _awake.Count; i++)
        {
            Animator a = _awake[i];
            if (!a.Exists)
            {
                a.Resting = true;
                continue;
            }
            // The walk up the parents for whether the object is active comes last: it costs the most.
            if (a.CanAdvance && a.GameObject.ActiveInHierarchy && a.Advance(dt))
            {
                a.Resting = true;
                continue;
            }
            _awake[kept++] = a;
        }
        _awake.RemoveRange(kept, _awake.Count - kept);
    }

    public void ForgetRemoved()
    {
        _all.RemoveAll(static a => !a.Exists);
        _awake.RemoveAll(static a => !a.Exists);
    }
}
