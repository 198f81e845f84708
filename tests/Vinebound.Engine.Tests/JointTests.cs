/*
 * Builds hinged bodies from scene JSON, runs the engine for a set number of frames and measures
 * where they end up. StartRope puts a template and a scene into the shared fixture before starting
 * the runtime; Seg and WorstGap then read the live transforms of whichever rope they are given,
 * original or clone. The bend test writes its own two-body scene instead, and the faulty-joint
 * test only validates content, without starting a runtime.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Hinges from scene data: a rope of segments hanging from a kinematic first segment.</summary>
public sealed class JointTests : IDisposable
{
    private const int Segments = 8;
    /// <summary>
    /// Spacing between segment centres. It has to agree with the 0.5 box height and the 0.25 anchor
    /// offsets written as plain numbers below; changed alone, neighbouring ends would no longer
    /// meet at the hinges.
    /// </summary>
    private const float Length = 0.5f;

    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// A rope template: segment 0 a kinematic body at the rope's origin, each further one hanging
    /// straight below the one before from its own top end, named by a path inside the template.
    /// </summary>
    private Runtime StartRope(string joint = "", string extra = "")
    {
        var segments = new List<string>();
        for (int i = 0; i < Segments; i++)
        {
            string body = i == 0 ? """{ "type": "Kinematic" }""" : """{ "damping": 0.1 }""";
            // The path starts at the segment itself, so a clone finds its own neighbour and not
            // the original's. Segment 0 has nothing above it and gets no hinge.
            string hinge = i == 0 ? "" : $$""", "joint": { "body": "@self/../seg{{i - 1}}", "anchor": [0, 0.25]{{joint}} }""";
            segments.Add($$"""{ "id": "seg{{i}}", "position": [0, {{-i * Length}}], "body": {{body}}, "collider": { "box": [0.2, 0.5] }{{hinge}} }""");
        }
        _fixture.Template("rope", $$"""{ "id": "rope", "children": [ {{string.Join(", ", segments)}} ] }""");
        _fixture.Scene("main", $$"""{ "id": "rope", "template": "rope", "position": [0, 10] }{{extra}}""");
        return _fixture.Start();
    }

    private static Transform Seg(GameObject rope, int i) => rope.Transform.Find($"seg{i}")!;

    /// <summary>The largest distance between where a segment's hinge is on it and on the segment it hangs from.</summary>
    private static float WorstGap(GameObject rope)
    {
        float worst = 0f;
        for (int i = 1; i < Segments; i++)
        {
            // Both ends are taken in world space and should coincide: at rest segment 1 has its
            // top at 9.5 + 0.25 = 9.75, and segment 0 has its bottom at 10 - 0.25 = 9.75.
            Vector3 top = Seg(rope, i).TransformPoint(new Vector3(0f, 0.25f, 0f));
            Vector3 bottom = Seg(rope, i - 1).TransformPoint(new Vector3(0f, -0.25f, 0f));
            worst = MathF.Max(worst, Vector3.Distance(top, bottom));
        }
        return worst;
    }

    [Fact]
    public void A_hanging_rope_stays_where_it_hangs()
    {
        Runtime rt = StartRope();
        GameObject rope = rt.Find("rope");
        rt.Frames(120);
        Assert.True(WorstGap(rope) < 0.01f, $"hinges open by {WorstGap(rope)}");
        // Seven spacings of 0.5 below the origin at 10 gives 6.5, compared to one decimal.
        Assert.Equal(10f - (Segments - 1) * Length, Seg(rope, Segments - 1).Position.Y, 1);
        Assert.Equal(0f, Seg(rope, Segments - 1).Position.X, 2);
    }

    [Fact]
    public void A_rope_dragged_sideways_trails_behind_and_swings_past_once_its_top_stops()
    {
        Runtime rt = StartRope();
        GameObject rope = rt.Find("rope");
        var top = Seg(rope, 0).GameObject.GetComponent<Rigidbody>()!;
        Transform end = Seg(rope, Segments - 1);
        top.Velocity = new Vector2(3f, 0f);
        rt.Frames(30);
        Assert.True(end.Position.X < Seg(rope, 0).Position.X - 0.3f, "the end lags behind the dragged top");

        top.Velocity = Vector2.Zero;
        // Starts at the lowest float so that the first frame replaces it, even though the end
        // still lags and its offset is negative.
        float furthest = float.MinValue;
        float worstGap = 0f;
        // Sampled after each frame, because the peak of the swing and the widest gap may both have
        // passed by the last one.
        for (int f = 0; f < 120; f++)
        {
            rt.Frames(1);
            furthest = MathF.Max(furthest, end.Position.X - Seg(rope, 0).Position.X);
            worstGap = MathF.Max(worstGap, WorstGap(rope));
        }
        Assert.True(furthest > 0.3f, $"the end swings past the stopped top (furthest {furthest})");
        Assert.True(worstGap < 0.05f, $"hinges open by {worstGap} while swinging");
    }

    [Fact]
    public void A_cloned_rope_hangs_from_its_own_segments()
    {
        Runtime rt = StartRope();
        GameObject original = rt.Find("rope");
        GameObject copy = rt.Objects.Clone(original, new Vector3(5f, 10f, 0f), 0f);
        rt.Frames(60);
        // Compared by reference, since both ropes have a segment named seg0 and a name could not
        // tell them apart.
        Assert.Same(Seg(copy, 0).GameObject, Seg(copy, 1).GameObject.GetComponent<HingeJoint>()!.ConnectedBody!.GameObject);
        Assert.True(WorstGap(copy) < 0.01f);
        Assert.Equal(5f, Seg(copy, Segments - 1).Position.X, 2);
        Assert.Equal(0f, Seg(original, Segments - 1).Position.X, 2);
    }

    [Fact]
    public void Cutting_a_segment_drops_the_rope_below_it_and_showing_a_hidden_one_hangs_it_again()
    {
        Runtime rt = StartRope();
        GameObject rope = rt.Find("rope");
        rt.Frames(10);
        // Segment 1 has a hinge of its own and also carries segment 2, so hiding it tests both
        // joints; WorstGap covers the two of them.
        GameObject hidden = Seg(rope, 1).GameObject;
        hidden.SetActive(false);
        rt.Frames(1);
        hidden.SetActive(true);
        rt.Frames(30);
        Assert.True(WorstGap(rope) < 0.01f, "the shown segment hangs from its hinge again");

        float endBefore = Seg(rope, Segments - 1).Position.Y;
        // Segments 0 to 2 stay hung while 4 to 7 lose their support. WorstGap needs all eight
        // segments, so from here single positions are checked.
        rt.Objects.Remove(Seg(rope, 3).GameObject);
        rt.Frames(30);
        Assert.True(Seg(rope, Segments - 1).Position.Y < endBefore - 1f, "the cut end falls");
        Assert.Equal(10f - 2 * Length, Seg(rope, 2).Position.Y, 1);
    }

    /// <summary>
    /// A limit of 0 means free, not locked, which is why that row expects the full quarter turn.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(20f, 20f)]
    public void A_limit_stops_the_bend(float limit, float expectedDrop)
    {
        // A bar held level by its left end: free, it falls to hanging straight down; limited, it stops at the limit.
        _fixture.Scene("main", $$"""
            { "id": "beam", "position": [0, 0], "body": { "type": "Kinematic" }, "collider": { "box": [0.2, 0.2] } },
            { "id": "bar", "position": [0.5, 0], "body": { "damping": 2 }, "collider": { "box": [1, 0.1] },
              "joint": { "body": "@beam", "anchor": [-0.5, 0], "limit": {{limit}} } }
            """);
        Runtime rt = _fixture.Start();
        // Long enough, with the bar's damping of 2, for the swing to settle before the angle is
        // read.
        rt.Frames(600);
        // The bar falls clockwise, which is a negative rotation, so the sign is turned to get a
        // positive drop.
        float drop = -rt.Find("bar").Transform.Rotation;
        Assert.Equal(expectedDrop, drop, 0);
    }

    [Theory]
    [InlineData("""{ "id": "bad", "joint": { "body": "@good" } }""", "object 'bad': joint: a joint needs a \"body\" on the same object")]
    [InlineData("""{ "id": "bad", "body": {}, "joint": { "anchor": [0, 1] } }""", "object 'bad': joint.body: expected the body to hang from")]
    [InlineData("""{ "id": "bad", "body": {}, "joint": { "body": "@plain" } }""", "object 'bad': joint.body: object 'plain' has no Rigidbody")]
    [InlineData("""{ "id": "bad", "body": {}, "joint": { "body": "@good", "limit": 200 } }""", "object 'bad': joint.limit: expected 0 (free) to 180 degrees")]
    [InlineData("""{ "id": "bad", "body": {}, "joint": { "body": "@good", "spring": 1 } }""", "object 'bad': joint.spring: unknown setting")]
    public void A_faulty_joint_is_reported_on_load(string badObject, string expected)
    {
        // The faulty object joins one with a body and one without, so a row can point at either
        // and break just one rule.
        _fixture.Scene("main", """{ "id": "good", "body": {} }, { "id": "plain" }, """ + badObject);
        // One mistake must give exactly one error, not a string of follow-up ones.
        string error = Assert.Single(SceneManager.Validate(_fixture.Content()));
        Assert.StartsWith("scenes/main.json: " + expected, error, StringComparison.Ordinal);
    }
}
