/*
 * Turns the "joint" settings into a HingeJoint. The connected body is not set here: the method
 * queues a PendingReference on the plan, with the joint, the property and the paths to look up. A
 * fault is reported through the settings, and the joint is returned all the same.
 */
using System.Numerics;
using System.Text.Json;
using Vinebound.Engine.Physics;

namespace Vinebound.Engine.Scenes;

/// <summary>The "joint" key: a hinge to the body that <c>"body"</c> names, about <c>"anchor"</c> in the object's own space.</summary>
internal sealed partial class BuiltinReader
{
    /// <summary>
    /// Goes into the pending reference to say which property of the joint the found body belongs
    /// to.
    /// </summary>
    private static readonly System.Reflection.PropertyInfo ConnectedBody = typeof(HingeJoint).GetProperty(nameof(HingeJoint.ConnectedBody))!;

    private static HingeJoint Joint(Settings s, ObjectPlan plan)
    {
        var joint = new HingeJoint { Anchor = s.Get("anchor", Vector2.Zero), Limit = s.Get("limit", 0f) };
        if (joint.Limit is < 0f or > 180f)
        {
            s.Fail<int>("limit", $"expected 0 (free) to 180 degrees, found {joint.Limit}");
        }
        if (!s.Has("body"))
        {
            s.Fail<int>("body", "expected the body to hang from, \"@id\" or \"@self/../sibling\"");
            return joint;
        }
        JsonElement body = s.Raw("body");
        try
        {
            // A template path or an empty first path names no body in the scene, so it is reported
            // and nothing is queued.
            string[] paths = ValueReader.ReferencePaths(body, false);
            if (paths[0].StartsWith("template:", StringComparison.Ordinal) || paths[0].Length == 0)
            {
                s.Fail<int>("body", "expected an object of the scene, \"@id\"");
                return joint;
            }
            plan.References.Add(new PendingReference(joint, ConnectedBody, typeof(Rigidbody), false, typeof(Rigidbody), paths, $"{s.Key}.body"));
        }
        catch (FormatException e)
        {
            s.Fail<int>("body", e.Message);
        }
        return joint;
    }
}
