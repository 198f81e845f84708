using System.Numerics;

namespace Vinebound.Engine.Core;

/// <summary>Whether a movement is measured along the world axes or the object's own axes.</summary>
public enum Space
{
    World,
    Self,
}

/// <summary>
/// Position, rotation (degrees about z, counter-clockwise) and scale of a scene object, relative to its parent.
/// World values are derived from the parent chain on demand, so they are never stale.
/// </summary>
public sealed class Transform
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

    /// <summary>The object's own x axis in world space (flipped with a negative x scale is not included).</summary>
    public Vector2 Right
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 Up
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Vector3 scaled = local * LossyScale;
        float r = Rotation * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        var rotated = new Vector3(scaled.X * c - scaled.Y * s, scaled.X * s + scaled.Y * c, scaled.Z);
        return Position + rotated;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 d = world - Position;
        float r = -Rotation * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        var unrotated = new Vector3(d.X * c - d.Y * s, d.X * s + d.Y * c, d.Z);
        Vector3 scale = LossyScale;
        return new Vector3(Divide(unrotated.X, scale.X), Divide(unrotated.Y, scale.Y), Divide(unrotated.Z, scale.Z));
    }

    /// <summary>Moves by <paramref name="delta"/>, along the own axes (Self) or the world axes.</summary>
    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        if (space == Space.World)
        {
            Position += delta;
            return;
        }
        Vector2 right = Right, up = Up;
        Position += new Vector3(right * delta.X + up * delta.Y, delta.Z);
    }

    /// <summary>Rotates by <paramref name="degrees"/> about z.</summary>
    public void Rotate(float degrees) => LocalRotation += degrees;

    /// <summary>Re-parents, keeping the world position, rotation and (approximately) scale unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent)
        {
            return;
        }
        for (Transform? p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented to its own descendant");
            }
        }
        Vector3 worldPos = Position;
        float worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        Hierarchy.Changed();
        parent?._children.Add(this);
        if (keepWorldPosition)
        {
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
            _localRotation = parent is null ? worldRot : worldRot - parent.Rotation;
            _localPosition = parent is null ? worldPos : parent.InverseTransformPoint(worldPos);
        }
        MarkMoved();
        GameObject.OnParentChanged();
    }

    /// <summary>Finds a direct child by object name, or a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            current = current?._children.Find(c => c.GameObject.Name == part);
        }
        return current;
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
