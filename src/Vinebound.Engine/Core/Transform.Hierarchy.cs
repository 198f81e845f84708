using System.Numerics;

namespace Vinebound.Engine.Core;

/// <summary>Parents and children: re-parenting and finding descendants by name.</summary>
public sealed partial class Transform
{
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
}
