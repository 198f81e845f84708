using System.Collections;
using Vinebound.Engine.Core;

namespace Vinebound.Game.ranged;

/// <summary>
/// A forward-only walk over a <see cref="MovementPath"/>'s points. The cursor keeps only its own
/// state and current point; where it is on the route lives in the path and is shared by every cursor.
/// Once started it never finishes.
/// </summary>
public sealed class PathPointCursor : IEnumerator<Transform?>
{
    private enum State
    {
        NotStarted,
        Suspended,
        Finished,
    }

    private readonly MovementPath _path;
    private State _state = State.NotStarted;

    internal PathPointCursor(MovementPath path) => _path = path;

    /// <summary>The path this cursor walks.</summary>
    public MovementPath Path => _path;

    /// <summary>The point last yielded; empty before the first advance, on an empty path, or for an empty entry.</summary>
    public Transform? Current { get; private set; }

    object? IEnumerator.Current => Current;

    public bool MoveNext()
    {
        switch (_state)
        {
            case State.NotStarted:
                // The first point is wherever the path stands now; the index does not move yet.
                if (_path.PathSequence is not { Length: > 0 } points)
                {
                    _state = State.Finished;
                    return false;
                }
                Current = points[_path.movingTo];
                _state = State.Suspended;
                return true;
            case State.Suspended:
                Current = _path.Advance();
                return true;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException("a path cursor cannot be reset");

    public void Dispose() { }
}
