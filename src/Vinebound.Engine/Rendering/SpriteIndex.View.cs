using System.Numerics;

namespace Vinebound.Engine.Rendering;

/// <summary>
/// The index's answer to a camera: the sprites filed in the buckets in view. It is gathered again
/// only when the buckets in view change or any bit is marked or cleared, the only things it reads.
/// </summary>
internal sealed partial class SpriteIndex
{
    // The last answer: the buckets it read and the filing of the bits it read them in.
    private int _bitsVersion;
    private int _answerFirst = -1;
    private int _answerLast = -1;
    private int _answerVersion = -1;
    private int _answerCount;

    /// <summary>The places in <paramref name="sprites"/> (painting order) of the sprites that may show through <paramref name="cam"/>, lowest first.</summary>
    public ReadOnlySpan<int> InView(List<SpriteRenderer> sprites, Camera cam)
    {
        if (!_built || !ReferenceEquals(sprites, _sprites))
        {
            Build(sprites);
        }
        else if (_moved.Count > 0)
        {
            RefileMoved();
        }
        float x = cam.Transform.Position.X, half = cam.HalfWidth + Margin;
        int first = Bucket(x - half), last = Bucket(x + half);
        // The answer is the bits of these buckets alone: the same buckets, filed the same, give the same places.
        if (first != _answerFirst || last != _answerLast || _bitsVersion != _answerVersion)
        {
            _answerCount = Gather(first, last);
            (_answerFirst, _answerLast, _answerVersion) = (first, last, _bitsVersion);
        }
        return _ranks.AsSpan(0, _answerCount);
    }

    private int Gather(int first, int last)
    {
        Array.Copy(_always, _view, _words);
        for (int b = first; b <= last; b++)
        {
            int at = b * _words;
            for (int w = 0; w < _words; w++)
            {
                _view[w] |= _bits[at + w];
            }
        }
        int count = 0;
        for (int w = 0; w < _words; w++)
        {
            for (ulong m = _view[w]; m != 0; m &= m - 1)
            {
                _ranks[count++] = (w << 6) + BitOperations.TrailingZeroCount(m);
            }
        }
        return count;
    }
}
