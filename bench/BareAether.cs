using System.Numerics;
using System.Reflection;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vinebound.Engine;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vinebound.Bench;

/// <summary>
/// The baseline for a steady frame: a world of nothing but the physics library, holding copies of
/// the bodies a running level has at this moment (same kinds, poses, shapes and filters), stepped
/// at the game's fixed step. Gravity is given body by body, as the game gives it: each body falls at
/// its own scale (some not at all), which the library's one world gravity cannot express; and as in
/// the game, a body given gravity is awake in every step, so the same bodies are solved.
/// </summary>
internal sealed class BareAether
{
    private readonly World _world;
    private readonly List<(Body Body, AVec Pull)> _falling = [];

    public BareAether(Runtime runtime)
    {
        World source = EngineWorld(runtime.Physics);
        _world = new World(AVec.Zero);
        var copies = new Dictionary<Body, Body>();
        foreach (Body body in source.BodyList)
        {
            Body copy = body.DeepClone(_world);
            copies[body] = copy;
            if (copy.World is null)
            {
                _world.Add(copy);
            }
            if (body.Tag is GameObject { } owner && owner.GetComponent<Rigidbody>() is { GravityScale: not 0f } rb && copy.BodyType == BodyType.Dynamic)
            {
                // The game holds a body's frozen axes after each step; here it is simply not pulled along them.
                bool holdX = (rb.Constraints & BodyConstraints.FreezePositionX) != 0;
                bool holdY = (rb.Constraints & BodyConstraints.FreezePositionY) != 0;
                Vector2 g = runtime.Physics.Gravity * rb.GravityScale;
                _falling.Add((copy, new AVec(holdX ? 0f : g.X, holdY ? 0f : g.Y)));
            }
        }
        CopyHinges(source, copies);
    }

    /// <summary>The hinges between the copied bodies (a swing and its chain), so they are solved as the game's are.</summary>
    private void CopyHinges(World source, Dictionary<Body, Body> copies)
    {
        foreach (Joint joint in source.JointList)
        {
            if (joint is RevoluteJoint hinge && copies.TryGetValue(hinge.BodyA, out Body? a) && copies.TryGetValue(hinge.BodyB, out Body? b))
            {
                var copy = new RevoluteJoint(a, b, hinge.LocalAnchorA, hinge.LocalAnchorB)
                {
                    ReferenceAngle = hinge.ReferenceAngle,
                    CollideConnected = hinge.CollideConnected,
                };
                if (hinge.LimitEnabled)
                {
                    copy.SetLimits(hinge.LowerLimit, hinge.UpperLimit);
                    copy.LimitEnabled = true;
                }
                _world.Add(copy);
            }
        }
    }

    public int Joints => _world.JointList.Count;

    public int Bodies => _world.BodyList.Count;

    public void Step(float dt)
    {
        foreach ((Body body, AVec pull) in _falling)
        {
            if (!body.Enabled)
            {
                continue;
            }
            if (pull == AVec.Zero)
            {
                body.Awake = true;
            }
            else
            {
                body.LinearVelocity += pull * dt;
            }
        }
        _world.Step(dt);
    }

    // The engine keeps its physics library world to itself; the benchmark reads it to copy the bodies.
    private static World EngineWorld(PhysicsWorld physics) =>
        (World)(typeof(PhysicsWorld).GetField("_world", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(physics)
            ?? throw new InvalidOperationException("the physics world has no library world to copy"));
}
