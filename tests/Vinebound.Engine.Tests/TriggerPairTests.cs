using System.Numerics;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>
/// Pairs with a trigger are kept beside the physics library rather than in its contact list. Each
/// case plays the same small world twice, once with the library keeping those pairs itself, and
/// the touching pairs after every step, in the order their events go out, must be the same.
/// </summary>
public sealed class TriggerPairTests : IDisposable
{
    private const int Steps = 240;
    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    // Bodies fall into, through and onto triggers (one is a trigger itself); a body without gravity sleeps in one.
    [InlineData("fall")]
    // Triggers moved by code onto the sleeping body.
    [InlineData("moved-onto-sleeper")]
    // A kinematic trigger sliding over resting bodies and through the static triggers.
    [InlineData("kinematic-sweep")]
    [InlineData("disable")]
    [InlineData("layer")]
    [InlineData("kind")]
    [InlineData("remove")]
    // A hinge keeps its two bodies from pairing: let go, they pair; hinged again, the pair goes.
    [InlineData("joint")]
    public void Our_trigger_pairs_touch_exactly_when_the_library_s_would(string change)
    {
        List<string> library = Play(change, libraryPairsTriggers: true);
        List<string> ours = Play(change, libraryPairsTriggers: false);

        Assert.Contains(library, s => s.Contains("zone"));
        for (int step = 0; step < Steps; step++)
        {
            Assert.True(library[step] == ours[step], $"step {step}: library [{library[step]}], ours [{ours[step]}]");
        }
    }

    private List<string> Play(string change, bool libraryPairsTriggers)
    {
        _fixture.Scene("main", """
            { "id": "ground", "layer": "Ground", "position": [0, -1], "collider": { "box": [30, 1] } },
            { "id": "zone", "position": [0, 0], "collider": { "box": [2, 1.5], "trigger": true } },
            { "id": "pit", "position": [3, 0], "collider": { "box": [3, 2], "trigger": true } },
            { "id": "mark", "position": [-12, 6], "collider": { "circle": 0.6, "trigger": true } },
            { "id": "nest", "position": [-8, 3], "collider": { "circle": 0.6, "trigger": true } },
            { "id": "floater", "layer": "Player", "position": [-8, 3], "body": { "gravityScale": 0 }, "collider": { "box": [0.4, 0.4] } },
            { "id": "ball", "layer": "Player", "position": [0.2, 4], "body": {}, "collider": { "circle": 0.3 } },
            { "id": "crate", "position": [2.5, 6], "rotation": 20, "body": {}, "collider": { "box": [0.6, 0.6] } },
            { "id": "rest", "position": [-4, -0.2], "body": {}, "collider": { "box": [0.6, 0.6] } },
            { "id": "glider", "position": [-6, 0], "body": { "type": "Kinematic" }, "collider": { "box": [0.8, 0.8], "trigger": true } },
            { "id": "seed", "position": [5, 3], "body": {}, "collider": { "circle": 0.2, "trigger": true } },
            { "id": "hook", "position": [9, 4], "body": { "type": "Kinematic" }, "collider": { "box": [0.6, 1] } },
            { "id": "bell", "position": [9, 3.7], "body": {}, "collider": { "circle": 0.3, "trigger": true }, "joint": { "body": "@hook", "anchor": [0, 0.3] } }
            """);
        var rt = new Runtime(_fixture.Content(), Backends.Null(), IntStore.InMemory(), new RecordingLog());
        rt.Physics.LibraryPairsTriggers = libraryPairsTriggers;
        rt.Scenes.LoadNow("main");
        var touching = new List<string>();
        for (int step = 0; step < Steps; step++)
        {
            Act(rt, change, step);
            rt.Frames(1);
            touching.Add(string.Join(" ", rt.Physics.TouchingPairs().Select(p => p.A.GameObject.Name + "/" + p.B.GameObject.Name)));
        }
        return touching;
    }

    private static void Act(Runtime rt, string change, int step)
    {
        switch (change, step)
        {
            case ("moved-onto-sleeper", 150):
                rt.Find("mark").Transform.Position = new Vector3(-8f, 3.2f, 0f);
                break;
            case ("moved-onto-sleeper", 200):
                rt.Find("pit").Transform.Position = new Vector3(-8f, 3f, 0f);
                break;
            case ("kinematic-sweep", >= 100 and < 200):
                rt.Find("glider").Transform.Position = new Vector3(-6f + (step - 100) * 0.1f, 0f, 0f);
                break;
            case ("disable", 120):
                rt.Find("ball").SetActive(false);
                break;
            case ("disable", 121):
                rt.Find("floater").SetActive(false);
                break;
            case ("disable", 160 or 170):
                rt.Find(step == 160 ? "ball" : "floater").SetActive(true);
                break;
            case ("layer", 120):
                rt.Find("zone").Layer = rt.Physics.Layers.NameToLayer("Ghost");
                rt.Find("nest").Layer = rt.Physics.Layers.NameToLayer("Ghost");
                break;
            case ("layer", 170):
                rt.Find("zone").Layer = rt.Physics.Layers.NameToLayer("Default");
                break;
            case ("kind", 120):
                rt.Get<Rigidbody>("ball").BodyType = BodyKind.Kinematic;
                break;
            case ("kind", 150):
                rt.Get<Rigidbody>("ball").BodyType = BodyKind.Dynamic;
                break;
            case ("joint", 100):
                rt.Get<HingeJoint>("bell").ConnectedBody = null;
                break;
            case ("joint", 115):
                rt.Get<HingeJoint>("bell").ConnectedBody = rt.Get<Rigidbody>("hook");
                break;
            case ("remove", 130):
                rt.Objects.Remove(rt.Find("crate"));
                break;
        }
    }
}
