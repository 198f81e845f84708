using System.Numerics;

namespace Vinebound.Engine.Core;

/// <summary>
/// Position, rotation (degrees about z, counter-clockwise) and scale of a scene object, relative to its parent.
/// World values are derived from the parent chain on demand, so they are never stale.
/// </summary>
public sealed partial class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    // The world pose, worked out from the parent chain when first read after a move. Every change
    // of a local value or of the parent goes through MarkMoved, which reaches every descendant.
    private Vector3 _worldPosition;
    private float _worldRotation;
    private Vector3 _lossyScale;
    private bool _worldKnown;
    private bool _movedByCode = true;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>Told once when the world pose changes, until it clears <see cref="PoseQueued"/> (the painter's index of sprites by x).</summary>
    internal IPoseWatcher? PoseWatcher { get; set; }

    internal bool PoseQueued { get; set; }

    /// <summary>Raised whenever the world pose may have changed (this transform, an ancestor or physics moved it, or a scale changed).</summary>
    public event Action<Transform>? PoseChanged;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The children as the list itself, for loops that must not allocate.</summary>
    internal List<Transform> ChildList => _children;

    /// <summary>Set whenever this transform or an ancestor moves; physics clears it after copying the pose to the body.</summary>
    internal bool MovedByCode
    {
        get => _movedByCode;
        set
        {
            _movedByCode = value;
            if (value && MoveWatcher is { } watcher && !MoveQueued)
            {
                MoveQueued = true;
                watcher.MovedByCode(this);
            }
        }
    }

    /// <summary>Told once when <see cref="MovedByCode"/> is set, until it clears <see cref="MoveQueued"/> (physics, for transforms with a body).</summary>
    internal IMoveWatcher? MoveWatcher { get; set; }

    internal bool MoveQueued { get; set; }

    // Writing an unchanged value is not a move: components that clamp or re-assert a pose every
    // step must not teleport their body every step. A value that is not finite (game code that
    // divided by zero) is refused and the object stays where it was, so no body, camera or trace
    // ever holds one.
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value != _localPosition && Finite.Is(value))
            {
                _localPosition = value;
                MarkMoved();
            }
        }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (value != _localRotation && float.IsFinite(value))
            {
                _localRotation = value;
                MarkMoved();
            }
        }
    }

    /// <summary>A scale change moves the children (their positions scale with it) but not the object's own body.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value != _localScale && Finite.Is(value))
            {
                _localScale = value;
                ForgetWorld();
                MarkChildrenMoved();
            }
        }
    }

    public Vector3 Position
    {
        get
        {
            if (!_worldKnown)
            {
                WorkOutWorld();
            }
            return _worldPosition;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get
        {
            if (!_worldKnown)
            {
                WorkOutWorld();
            }
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>The product of the local scales up the parent chain (rotation is not taken into account).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (!_worldKnown)
            {
                WorkOutWorld();
            }
            return _lossyScale;
        }
    }

    private void WorkOutWorld()
    {
        Transform? parent = Parent;
        _worldPosition = parent is null ? _localPosition : parent.TransformPoint(_localPosition);
        _worldRotation = parent is null ? _localRotation : parent.Rotation + _localRotation;
        _lossyScale = parent is null ? _localScale : parent.LossyScale * _localScale;
        _worldKnown = true;
    }

    internal void MarkMoved()
    {
        MovedByCode = true;
        ForgetWorld();
        MarkChildrenMoved();
    }

    private void MarkChildrenMoved()
    {
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkMoved();
        }
    }

    /// <summary>Writes a pose that physics computed, without flagging it as a move to copy back to the body.</summary>
    internal void SetPoseFromPhysics(Vector2 worldXY, float worldRotation, bool writeRotation)
    {
        Vector3 current = Position;
        Vector3 target = new(worldXY, current.Z);
        _localPosition = Parent is null ? target : Parent.InverseTransformPoint(target);
        if (writeRotation)
        {
            _localRotation = Parent is null ? worldRotation : worldRotation - Parent.Rotation;
        }
        ForgetWorld();
        MarkChildrenMoved();
    }

    /// <summary>Tells the watcher of a change it has not heard of yet (see <see cref="PoseWatcher"/>).</summary>
    internal void TellWatcher()
    {
        if (PoseWatcher is { } watcher && !PoseQueued)
        {
            PoseQueued = true;
            watcher.PoseChanged(this);
        }
    }

    private void ForgetWorld()
    {
        _worldKnown = false;
        TellWatcher();
        PoseChanged?.Invoke(this);
    }

    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;
}
