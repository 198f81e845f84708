/*
 * Feeds faulty scenes and templates to SceneManager.Validate and requires exactly one message for
 * each test case. Some tests then start a runtime on the same content, to see that loading throws
 * a SceneDataException with the same text. The faulty templates stand in the shared fixture for
 * every test and are reported only when a scene object uses them. One test goes the other way: a
 * sound scene must give no message and must run.
 */
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>
/// What the checker finds besides unknown names and wrong kinds: what would stop a scene later, in
/// loading or in play. Each fault is one line, the same line loading the scene fails with.
/// </summary>
public sealed class SceneCheckTests : IDisposable
{
    private const string Leader = """{ "id": "leader" }""";
    /// <summary>
    /// A JSON fragment without outer braces, spliced into an object where {{Body}} stands. It meets
    /// the Follower's need for a body, so that the field under test is the one thing wrong.
    /// </summary>
    private const string Body = "\"body\": {}, \"collider\": { \"box\": [1, 1] }";

    /// <summary>
    /// Self names itself as its template, nest holds a child made from nest, broken lacks a value,
    /// listed is a list and twice repeats a key. Noted is the valid one: its comments and trailing
    /// comma are allowed.
    /// </summary>
    private readonly EngineFixture _fixture = new EngineFixture()
        .Template("self", """{ "id": "self", "template": "self" }""")
        .Template("nest", """{ "id": "nest", "children": [ { "id": "inner", "template": "nest" } ] }""")
        .Template("broken", """{ "id": "broken", "name": }""")
        .Template("listed", "[ 1, 2 ]")
        .Template("twice", """{ "id": "twice", "name": "a", "name": "b" }""")
        .Template("noted", """
            // a designer's note
            { "id": "noted", "tag": "Enemy", /* inline */ "layer": "Ground", }
            """);

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData($$"""{ "id": "bad", {{Body}}, "components": { "Follower": {} } }""", "object 'bad': Follower.Leader: missing (required")]
    [InlineData($$"""{ "id": "bad", {{Body}}, "components": { "Follower": { "Leader": null } } }""", "object 'bad': Follower.Leader: missing (required")]
    [InlineData("""{ "id": "bad", "components": { "Follower": { "Leader": "@leader" } } }""", "object 'bad': components.Follower: needs \"body\" on the same object")]
    [InlineData("""{ "id": "bad", "template": "self" }""", "templates/self.json: object 'self': template: template 'self' is made from itself (self > self)")]
    [InlineData("""{ "id": "bad", "template": "broken" }""", "object 'bad': template: templates/broken.json: not valid JSON (line 1")]
    [InlineData("""{ "id": "bad", "template": "listed" }""", "templates/listed.json: object 'listed': (object): expected an object")]
    [InlineData("""{ "id": "bad", "template": "twice" }""", "object 'bad': template: templates/twice.json: not valid JSON")]
    [InlineData("""{ "id": "bad", "button": { "onClick": [ { "target": "", "component": "Probe", "call": "Ping" } ] } }""", "object 'bad': button.onClick[0].target: expected a reference")]
    [InlineData("""{ "id": "bad", "button": { "onClick": [ { "target": "@leader", "call": "Ping" } ] } }""", "object 'bad': button.onClick[0].component: missing")]
    [InlineData("""{ "id": "bad", "position": [1e39, 0] }""", "object 'bad': position: expected a number between -1000000 and 1000000, found 1e39")]
    [InlineData("""{ "id": "bad", "body": { "velocity": [0, -2e6] } }""", "object 'bad': body.velocity: expected a number between")]
    [InlineData("""{ "id": "bad", "collider": { "box": [0, 1] } }""", "object 'bad': collider.box: expected a width and height from 0.001 to 10000 m, found [0, 1]")]
    [InlineData("""{ "id": "bad", "collider": { "circle": -1 } }""", "object 'bad': collider.circle: expected a radius from 0.001 to 10000 m, found -1")]
    [InlineData("""{ "id": "bad", "collider": { "box": [50000, 1] } }""", "object 'bad': collider.box: expected a width and height")]
    [InlineData("""{ "id": "bad", "collider": { "edge": [[0, 0], [0, 0]] } }""", "object 'bad': collider.edge: expected points spread")]
    [InlineData("""{ "id": "bad", "sprite": { "sprite": "ui\u0007/x" } }""", "object 'bad': sprite.sprite: ")]
    [InlineData("""{ "id": "bad", "children": { "id": "kid" } }""", "object 'bad': children: expected a list of objects, found an object")]
    [InlineData("""{ "id": "bad", "name": 7 }""", "object 'bad': name: expected text, found number 7")]
    [InlineData("""{ "id": "bad", "sp\rite": 1 }""", "object 'bad': sp\\u000dite: unknown setting")]
    [InlineData($$"""{ "id": "bad", {{Body}}, "components": { "Follower": { "Leader": "@leader", "Ground": [["Ground"]] } } }""", "object 'bad': Follower.Ground: expected a layer name")]
    public void A_fault_that_would_stop_the_scene_later_is_one_line_now(string badObject, string expected)
    {
        _fixture.Scene("main", Leader + ", " + badObject);

        // Single fails on two messages as well as on none, so a fault that sets off follow-up
        // errors is caught here.
        string error = Assert.Single(SceneManager.Validate(_fixture.Content()));
        // A fault inside a template is told against the template's own file.
        Assert.StartsWith(expected.StartsWith("templates/", StringComparison.Ordinal) ? expected : "scenes/main.json: " + expected, error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
        Assert.DoesNotContain('\u0007', error);
        Assert.Equal(error, Assert.Throws<SceneDataException>(() => _fixture.Start()).Message);
    }

    [Fact]
    public void A_template_holding_an_object_made_from_itself_is_one_fault_not_a_stack_overflow()
    {
        // Two objects use nest, yet the fault belongs to the template, so it must be told once.
        _fixture.Scene("main", Leader + """, { "id": "bad", "template": "nest" }, { "id": "worse", "template": "nest" }""");

        string error = Assert.Single(SceneManager.Validate(_fixture.Content()));
        // The path gains one "/inner" per level until the limit stops it, so only the start and
        // the end of the line are compared.
        Assert.StartsWith("templates/nest.json: object 'nest/inner/inner/", error, StringComparison.Ordinal);
        Assert.EndsWith("children: objects nest deeper than 32 levels (a template that holds an object made from itself?)", error, StringComparison.Ordinal);
        Assert.Equal(error, Assert.Throws<SceneDataException>(() => _fixture.Start()).Message);
    }

    [Fact]
    public void Optional_and_found_fields_may_be_left_out_and_templates_take_comments_and_trailing_commas()
    {
        _fixture.Scene("main", $$"""{{Leader}}, { "id": "fine", {{Body}}, "components": { "Follower": { "Leader": "@leader" } } }, { "id": "n", "template": "noted" }""");

        // An empty result also shows that unused templates are not reported, since broken, self
        // and the others are still in the fixture.
        Assert.Empty(SceneManager.Validate(_fixture.Content()));
        Runtime rt = _fixture.Start();
        // Two frames let the Follower run with its other fields left out, which validation alone
        // would not show.
        rt.Frames(2);
        Assert.Equal("Enemy", rt.Find("n").Tag);
    }

    [Fact]
    public void A_broken_template_is_reported_once_however_many_objects_and_scenes_use_it()
    {
        // Makes objects c0 to c49; with both scenes that is 100 uses of one broken template.
        string users = string.Join(", ", Enumerable.Range(0, 50).Select(i => $$"""{ "id": "c{{i}}", "template": "broken" }"""));
        _fixture.Scene("main", users);
        _fixture.Scene("second", users);

        string fault = Assert.Single(SceneManager.Validate(_fixture.Content()));

        // The line can open with a scene and object that use the template, so just the template's
        // own part is matched.
        Assert.Contains("templates/broken.json: not valid JSON", fault);
    }

    /// <summary>
    /// The last row is a single object, but it repeats the key "format", and that must be refused
    /// as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("\u0001\u00ff\u0080 garbage")]
    [InlineData("""{ "format": 1, "format": 1, "objects": [] }""")]
    public void A_scene_file_that_is_not_one_object_is_one_clear_fault(string text)
    {
        // Written straight to disk because the fixture's Scene takes bare objects, while these
        // texts must stand as the whole file.
        File.WriteAllText(Path.Combine(_fixture.Root, "scenes", "main.json"), text);

        string error = Assert.Single(SceneManager.Validate(_fixture.Content()));
        Assert.StartsWith("scenes/main.json: ", error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
    }
}
