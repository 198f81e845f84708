using System.Numerics;
using Vinebound.Engine.Core;

namespace Vinebound.Engine.Rendering;

/// <summary>
/// The painter's sprites filed by x in buckets of a fixed width, so a frame visits only the sprites
/// near the camera however long the level is. A bucket holds one bit per sprite, numbered by the
/// sprite's place in painting order: the bits of the buckets in view, read lowest first, name the
/// sprites in exactly the order a walk over all of them would take. A sprite is filed in every
/// bucket its reach touches; tiled sprites are visited always. Moves are heard from the transforms
/// and re-filed before the next picture; a new painting order files everything again.
/// </summary>
internal sealed partial class SpriteIndex
{
    /// <summary>Width of a bucket, world units (the view is about 18 wide).</summary>
    private const float BucketWidth = 4f;

    /// <summary>The most buckets a level is cut into; a longer level gets wider buckets.</summary>
    private const int MaxBuckets = 4096;

    /// <summary>Slack around a sprite's reach and around the view, world units: rounding never loses an edge.</summary>
    private const float Margin = 1f;

    /// <summary>A sprite's bucket range when it is visited in every frame (a tiled picture).</summary>
    private const int Always = -2;

    private readonly List<SpriteRenderer> _moved = [];
    private List<SpriteRenderer> _sprites = [];
    private ulong[] _bits = [];
    private ulong[] _always = [];
    private ulong[] _view = [];
    private int[] _ranks = [];
    private int _words;
    private int _buckets = 1;
    private float _origin;
    private float _width = BucketWidth;
    private bool _built;
    private int _filing;

    /// <summary>The sprites or their order changed: everything is filed again before the next picture.</summary>
    public void Invalidate()
    {
        if (!_built)
        {
            return;
        }
        _built = false;
        // Until the next filing the transforms stay marked as told, so they stay quiet.
        _moved.Clear();
    }

    /// <summary>The renderer's transform moved (or its reach grew): it is re-filed before the next picture.</summary>
    public void Moved(SpriteRenderer sprite)
    {
        if (_built)
        {
            _moved.Add(sprite);
        }
    }

    private void Build(List<SpriteRenderer> sprites)
    {
        _sprites = sprites;
        _moved.Clear();
        _filing++;
        int n = sprites.Count;
        _words = (n + 63) >> 6;
        float lo = float.PositiveInfinity, hi = float.NegativeInfinity;
        for (int i = 0; i < n; i++)
        {
            SpriteRenderer r = sprites[i];
            r.IndexRank = i;
            if (!r.Exists)
            {
                r.IndexLo = r.IndexHi = -1;
                continue;
            }
            Transform t = r.Transform;
            // A transform tells one renderer of its moves; a second renderer on the object is visited always.
            r.SharesTransform = t.PoseWatcher is SpriteRenderer other && other != r && other.Filing == _filing;
            if (!r.SharesTransform)
            {
                r.Filing = _filing;
                r.Index = this;
                t.PoseWatcher = r;
                t.PoseQueued = false;
            }
            (float a, float b) = Extent(r);
            if (r.TiledSize.X <= 0f && float.IsFinite(a) && float.IsFinite(b))
            {
                lo = MathF.Min(lo, a);
                hi = MathF.Max(hi, b);
            }
        }
        _origin = lo <= hi ? lo : 0f;
        float span = lo <= hi ? hi - lo : 0f;
        _width = MathF.Max(BucketWidth, span / (MaxBuckets - 1));
        _buckets = Math.Min(MaxBuckets, (int)(span / _width) + 1);
        Size(ref _bits, _buckets * _words);
        Size(ref _always, _words);
        Size(ref _view, _words);
        if (_ranks.Length < n)
        {
            _ranks = new int[n];
        }
        for (int i = 0; i < n; i++)
        {
            SpriteRenderer r = sprites[i];
            if (!r.Exists)
            {
                continue;
            }
            if (r.TiledSize.X > 0f || r.SharesTransform)
            {
                r.IndexLo = r.IndexHi = Always;
                _always[i >> 6] |= 1UL << i;
                continue;
            }
            (float a, float b) = Extent(r);
            r.IndexLo = Bucket(a);
            r.IndexHi = Bucket(b);
            Mark(i, r.IndexLo, r.IndexHi, true);
        }
        _built = true;
        // Also when no sprite was marked: the buckets themselves may be new.
        _bitsVersion++;
    }

    private void RefileMoved()
    {
        foreach (SpriteRenderer r in _moved)
        {
            r.Transform.PoseQueued = false;
            if (r.Exists && r.IndexLo >= 0)
            {
                Refile(r);
            }
        }
        _moved.Clear();
    }

    private void Refile(SpriteRenderer r)
    {
        (float a, float b) = Extent(r);
        int lo = Bucket(a), hi = Bucket(b);
        if (lo == r.IndexLo && hi == r.IndexHi)
        {
            return;
        }
        Mark(r.IndexRank, r.IndexLo, r.IndexHi, false);
        r.IndexLo = lo;
        r.IndexHi = hi;
        Mark(r.IndexRank, lo, hi, true);
    }

    private void Mark(int rank, int firstBucket, int lastBucket, bool on)
    {
        _bitsVersion++;
        int word = rank >> 6;
        ulong bit = 1UL << rank;
        for (int b = firstBucket; b <= lastBucket; b++)
        {
            ref ulong cell = ref _bits[b * _words + word];
            cell = on ? cell | bit : cell & ~bit;
        }
    }

    /// <summary>The x range a sprite's pictures can reach: the painter's own test for passing a sprite over, widened by the margin.</summary>
    private static (float Lo, float Hi) Extent(SpriteRenderer r)
    {
        Transform t = r.Transform;
        Vector3 p = t.Position, s = t.LossyScale;
        float reach = r.Reach * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) + Margin;
        // A reach that is not a number is never passed over by the painter: file it everywhere.
        return float.IsNaN(reach) ? (float.NegativeInfinity, float.PositiveInfinity) : (p.X - reach, p.X + reach);
    }

    /// <summary>The bucket holding <paramref name="x"/>; anything beyond the ends falls in the end buckets.</summary>
    private int Bucket(float x)
    {
        float f = (x - _origin) / _width;
        if (!(f > 0f))
        {
            return 0;
        }
        return f >= _buckets - 1 ? _buckets - 1 : (int)f;
    }

    private static void Size(ref ulong[] array, int length)
    {
        if (array.Length < length)
        {
            array = new ulong[length];
        }
        else
        {
            Array.Clear(array, 0, length);
        }
    }
}
