using System.Reflection;
using nkast.Aether.Physics2D.Dynamics;
using Vinebound.Engine;
using Vinebound.Engine.Physics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vinebound.Bench;

/// <summary>
/// The baseline for a steady frame: a world of nothing but the physics library, holding copies of
/// the bodies a running level has at this moment (same kinds, poses, shapes and filters), stepped
/// at the game's fixed step.
/// </summary>
internal sealed class BareAether
{
    private readonly World _world;

    public BareAether(Runtime runtime)
    {
        World source = EngineWorld(runtime.Physics);
        _world = new World(new AVec(runtime.Physics.Gravity.X, runtime.Physics.Gravity.Y));
        foreach (Body body in source.BodyList)
        {
            Body copy = body.DeepClone(_world);
            if (copy.World is null)
            {
                _world.Add(copy);
            }
        }
    }

    public int Bodies => _world.BodyList.Count;

    public void Step(float dt) => _world.Step(dt);

    // The engine keeps its physics library world to itself; the benchmark reads it to copy the bodies.
    private static World EngineWorld(PhysicsWorld physics) =>
        (World)(typeof(PhysicsWorld).GetField("_world", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(physics)
            ?? throw new InvalidOperationException("the physics world has no library world to copy"));
}
