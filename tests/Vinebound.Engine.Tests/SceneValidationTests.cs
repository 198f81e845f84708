/*
 * Feeds SceneManager.Validate scene and template files, most of them with a deliberate fault, and
 * compares the lines it returns with the expected text. Test cases get a fixture of their own,
 * whose scene "second" is valid from the start; a test then writes "main", and sometimes a
 * template, before asking for the content, because Validate reads what is on disk by then. Two
 * tests also start a Runtime, one to show that loading fails with the very line validation gave,
 * the other that a valid scene comes up with its references, tag and layer set. The longer
 * theories append one bad object to the same good one, so the bad object is the sole source of the
 * fault.
 */
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>A broken scene file is reported before play as one line naming the file, the object and the field.</summary>
public sealed class SceneValidationTests : IDisposable
{
    /// <summary>
    /// A list entry, not a whole file: tests join more objects to it with ", ". Its Partner points
    /// at its own child, so a valid scene already exercises a reference. The child "kid" has no
    /// Probe, which the PartnerProbe case below depends on.
    /// </summary>
    private const string Good = """{ "id": "good", "tag": "Player", "layer": "Ground", "components": { "Probe": { "Score": 1, "Partner": "@good/kid" } }, "children": [ { "id": "kid" } ] }""";

    /// <summary>
    /// "second" stays valid while "main" is broken, so there is a scene to start in and the
    /// reported faults can be pinned on "main".
    /// </summary>
    private readonly EngineFixture _fixture = new EngineFixture().Scene("second", Good);

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The expected text is the start of the line after the file name. The id "good" case collides
    /// with the object in Good, and the last case is broken JSON, so its line can name a position
    /// but no object. The child case shows that objects are named by path: "kid" under "bad" is
    /// 'bad/kid'.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": "bad", "components": { "Nope": {} } }""", "object 'bad': components.Nope: unknown component")]
    [InlineData("""{ "id": "bad", "components": { "Probe": { "Nope": 1 } } }""", "object 'bad': Probe.Nope: unknown field")]
    [InlineData("""{ "id": "bad", "components": { "Probe": { "Score": "ten" } } }""", "object 'bad': Probe.Score: expected a whole number, found text \"ten\"")]
    [InlineData("""{ "id": "bad", "components": { "Probe": { "Score": 1.5 } } }""", "object 'bad': Probe.Score: expected a whole number, found number 1.5")]
    [InlineData("""{ "id": "bad", "components": { "Probe": { "Partner": "@ghost" } } }""", "object 'bad': Probe.Partner: no object 'ghost'")]
    [InlineData("""{ "id": "bad", "components": { "Probe": { "PartnerProbe": "@good/kid" } } }""", "object 'bad': Probe.PartnerProbe: object 'good/kid' has no Probe")]
    [InlineData("""{ "id": "bad", "components": { "Probe": { "Partner": "good" } } }""", "object 'bad': Probe.Partner: expected a reference")]
    [InlineData("""{ "id": "bad", "tag": "Boss" }""", "object 'bad': tag: unknown tag 'Boss'")]
    [InlineData("""{ "id": "bad", "layer": "Lava" }""", "object 'bad': layer: unknown layer 'Lava'")]
    [InlineData("""{ "id": "bad", "children": [ { "id": "kid", "layer": "Lava" } ] }""", "object 'bad/kid': layer: unknown layer 'Lava'")]
    [InlineData("""{ "id": "bad", "body": { "wobble": 1 } }""", "object 'bad': body.wobble: unknown setting")]
    [InlineData("""{ "id": "bad", "collider": { "circle": "big" } }""", "object 'bad': collider.circle: expected a number, found text \"big\"")]
    [InlineData("""{ "id": "bad", "colour": "red" }""", "object 'bad': colour: unknown setting")]
    [InlineData("""{ "id": "bad", "lifetime": 0 }""", "object 'bad': lifetime: expected a number of seconds above 0, found 0")]
    [InlineData("""{ "id": "good" }""", "object 'good': id: another object has the same id")]
    [InlineData("""{ "id": bad }""", "not valid JSON (line 1")]
    public void Each_fault_is_one_line_naming_file_object_and_field(string badObject, string expected)
    {
        _fixture.Scene("main", Good + ", " + badObject);

        // Single fails on no line as well as on two, so one mistake must not set off follow-up
        // faults.
        string error = Assert.Single(SceneManager.Validate(_fixture.Content()));
        Assert.StartsWith("scenes/main.json: " + expected, error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);

        // Start in the sound scene, then load the broken one. The failure must carry the same text
        // as validation and leave the running scene untouched.
        Runtime rt = _fixture.Start("second");
        var thrown = Assert.Throws<SceneDataException>(() => rt.Scenes.LoadNow("main"));
        Assert.Equal(error, thrown.Message);
        // Both scenes contain an object "good", so this name check is what tells the old scene
        // from a half-loaded new one; the next line shows that the old objects were not cleared
        // away before the fault was found.
        Assert.Equal("second", rt.Scenes.ActiveScene);
        Assert.True(rt.Find("good").Exists);
    }

    [Fact]
    public void A_valid_scene_has_no_faults_and_its_references_are_set()
    {
        _fixture.Scene("main", Good);
        Assert.Empty(SceneManager.Validate(_fixture.Content()));

        Runtime rt = _fixture.Start();
        var probe = rt.Get<Components.Probe>("good");
        Assert.Equal(1, probe.Score);
        Assert.Same(rt.Find("kid"), probe.Partner);
        Assert.Equal("Player", rt.Find("good").Tag);
        // The file holds the layer by name and the object by the value NameToLayer gives, so the
        // name is translated before comparing.
        Assert.Equal(rt.Layers.NameToLayer("Ground"), rt.Find("good").Layer);
    }

    // Editors find the schema through "$schema"; the game reads past it in scenes and templates.
    [Fact]
    public void A_schema_reference_is_not_a_fault()
    {
        // "$schema" is put in three places: on the template's root object, on a scene object that
        // uses the template, and below at the top of the scene file itself.
        _fixture.Template("crate", """{ "$schema": "../scene.schema.json#/$defs/object", "id": "crate" }""")
            .Scene("main", Good + """, { "$schema": "x", "id": "a", "template": "crate" }""");
        string scene = Path.Combine(_fixture.Root, "scenes", "main.json");
        // The fixture writes the head of the scene file, so the top-level key has to be patched
        // into the finished text, just before "format".
        File.WriteAllText(scene, File.ReadAllText(scene).Replace("{ \"format\"", "{ \"$schema\": \"../scene.schema.json\", \"format\"", StringComparison.Ordinal));

        // Replace does nothing when its text is not found. This makes sure the key really went in;
        // without it the test would pass on an unpatched file if the fixture's layout changed.
        Assert.StartsWith("{ \"$schema\"", File.ReadAllText(scene), StringComparison.Ordinal);
        Assert.Empty(SceneManager.Validate(_fixture.Content()));
    }

    [Fact]
    public void A_scene_in_the_list_without_a_file_is_a_fault()
    {
        // Deleting the file leaves the name in the project's scene list, which is the mismatch
        // under test. The line has no object part, as there is nothing to read one from.
        File.Delete(Path.Combine(_fixture.Root, "scenes", "second.json"));
        Assert.Equal(["scenes/second.json: missing"], SceneManager.Validate(_fixture.Content()));
    }

    /// <summary>
    /// Near misses cover a missing letter ("Prob"), a doubled one ("goood"), a swapped one ("kyd")
    /// and a difference in case alone ("ground"). "Wibble" is close to nothing, so its line must
    /// end without a suggestion. Suggested references keep their "@", ready to paste, although the
    /// name quoted as missing does not.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": "bad", "components": { "Prob": {} } }""", "components.Prob: unknown component (did you mean 'Probe'?)")]
    [InlineData("""{ "id": "bad", "components": { "Probe": { "scor": 1 } } }""", "Probe.scor: unknown field (did you mean 'Score'?)")]
    [InlineData("""{ "id": "bad", "components": { "Probe": { "Partner": "@goood/kid" } } }""", "Probe.Partner: no object 'goood/kid' (did you mean '@good/kid'?)")]
    [InlineData("""{ "id": "bad", "components": { "Probe": { "Partner": "@good/kyd" } } }""", "Probe.Partner: no object 'good/kyd' (did you mean '@good/kid'?)")]
    [InlineData("""{ "id": "bad", "template": "crat" }""", "template: no template 'crat' (did you mean 'crate'?)")]
    [InlineData("""{ "id": "bad", "positon": [0, 0] }""", "positon: unknown setting (did you mean 'position'?)")]
    [InlineData("""{ "id": "bad", "components": { "Wibble": {} } }""", "components.Wibble: unknown component")]
    [InlineData("""{ "id": "bad", "layer": "ground" }""", "layer: unknown layer 'ground' (did you mean 'Ground'?)")]
    public void Unknown_names_suggest_the_nearest_known_one(string badObject, string expected)
    {
        // The template exists so that "crat" has a near neighbour; the other cases leave it
        // unused.
        _fixture.Template("crate", """{ "id": "crate" }""").Scene("main", Good + ", " + badObject);

        string error = Assert.Single(SceneManager.Validate(_fixture.Content()));
        // The whole line is compared, unlike the prefix check above, so an unwanted suggestion
        // after "Wibble" would fail.
        Assert.Equal("scenes/main.json: object 'bad': " + expected, error);
    }

    // A template used by many objects in several scenes has its fault told once, against its own file.
    [Fact]
    public void A_fault_in_a_template_is_one_line_naming_the_template()
    {
        // The template carries three faults and is used by a and b in "main" and by c in "second".
        // Reported per use, that would be nine lines; the expected list has each once. The fourth
        // line is b's own override, which belongs to the scene file because it is written there.
        _fixture.Template("crate", """{ "id": "crate", "components": { "Probe": { "Scor": 1, "Partner": "@self/lidd" } }, "children": [ { "id": "lid", "layer": "Lava" } ] }""")
            .Scene("main", Good + """, { "id": "a", "template": "crate" }, { "id": "b", "template": "crate", "components": { "Probe": { "Nope": 2 } } }""")
            .Scene("second", Good + """, { "id": "c", "template": "crate" }""");

        // Order counts here. The bad reference comes after the child's layer fault, though it sits
        // on the same Probe as the first line, and the template's lines come before the scene's
        // own.
        Assert.Equal(
            [
                "templates/crate.json: object 'crate': Probe.Scor: unknown field (did you mean 'Score'?)",
                "templates/crate.json: object 'crate/lid': layer: unknown layer 'Lava'",
                "templates/crate.json: object 'crate': Probe.Partner: no object 'self/lidd' (did you mean '@self/lid'?)",
                "scenes/main.json: object 'b': Probe.Nope: unknown field",
            ],
            SceneManager.Validate(_fixture.Content()));
    }
}
