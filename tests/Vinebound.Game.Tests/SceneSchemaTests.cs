/*
 * Guards the checked-in scene schema from three sides. It is compared with what the launcher
 * writes now, its component names are compared with those the registry finds in the game assembly,
 * and each shipped scene and template is evaluated against it. The last test turns this round and
 * expects a document with a misspelt field to be rejected. The path and the parsed schema are
 * static, so a missing or unparsable file fails the whole class and not one test.
 */
using System.Text.Json;
using Json.Schema;
using Vinebound.Desktop;
using Vinebound.Engine.Scenes;
using Vinebound.Game;

namespace Vinebound.Game.Tests;

/// <summary>The checked-in scene schema: current with the components, and true of every shipped file.</summary>
public class SceneSchemaTests
{
    private static readonly string SchemaPath = Path.Combine(GameFixture.ContentRoot, SceneSchema.FileName);

    /// <summary>
    /// Static initializers run in textual order, so this must stay below SchemaPath; moved above
    /// it, it would read from a null path.
    /// </summary>
    private static readonly JsonSchema Schema = JsonSchema.FromText(File.ReadAllText(SchemaPath));

    [Fact]
    public void The_written_schema_equals_the_checked_in_one()
    {
        string written = Path.Combine(GameFixture.TempFolder(), SceneSchema.FileName);
        var stderr = new StringWriter();

        Assert.Equal(0, Launcher.Run(["--write-schema", written], TextWriter.Null, stderr));
        // The match is exact text, so even a change of whitespace or line endings fails.
        // Assert.True is used so that the message can give the command that regenerates the file.
        Assert.True(File.ReadAllText(written) == File.ReadAllText(SchemaPath),
            $"{SceneSchema.FileName} is out of date: run `vinebound --write-schema content/{SceneSchema.FileName}`");
    }

    [Fact]
    public void The_schema_names_every_component_and_its_fields()
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(SchemaPath));
        JsonElement components = doc.RootElement.GetProperty("$defs").GetProperty("components").GetProperty("properties");

        // Only the registry side is sorted, so the schema must also list its components in ordinal
        // order.
        Assert.Equal(new ComponentRegistry(GameAssembly.Assembly).Types.Keys.Order(StringComparer.Ordinal), components.EnumerateObject().Select(c => c.Name));
        JsonElement gate = components.GetProperty("gamelevelmanager").GetProperty("properties");
        Assert.Equal("integer", gate.GetProperty("levelID").GetProperty("type").GetString());
    }

    public static TheoryData<string> ShippedFiles()
    {
        // Each file becomes its own test case, named by its path relative to the content root.
        // Subfolders are not searched.
        var files = new TheoryData<string>();
        foreach (string folder in new[] { ContentLibrary.ScenesFolder, ContentLibrary.TemplatesFolder })
        {
            foreach (string f in Directory.GetFiles(Path.Combine(GameFixture.ContentRoot, folder), "*.json").Order(StringComparer.Ordinal))
                files.Add($"{folder}/{Path.GetFileName(f)}");
        }
        return files;
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void Every_shipped_scene_and_template_validates(string file)
    {
        string text = File.ReadAllText(Path.Combine(GameFixture.ContentRoot, file));
        // A template is one object: check it as the only object of a scene.
        if (file.StartsWith(ContentLibrary.TemplatesFolder, StringComparison.Ordinal))
            text = $"{{ \"format\": 1, \"objects\": [ {text} ] }}";
        using JsonDocument doc = JsonDocument.Parse(text);

        // List output fills Details with one entry per evaluated location, which Faults needs to
        // build the failure message.
        EvaluationResults result = Schema.Evaluate(doc.RootElement, new EvaluationOptions { OutputFormat = OutputFormat.List });

        Assert.True(result.IsValid, string.Join("\n", Faults(result).Take(10)));
    }

    [Fact]
    public void A_misspelt_field_fails_the_schema()
    {
        using JsonDocument doc = JsonDocument.Parse("""
            { "format": 1, "objects": [ { "id": "coin-1", "components": { "coinValueOne": { "startAnimaton": 4 } } } ] }
            """);

        // The document is otherwise well formed, so the rejection rests on the schema refusing
        // field names a component does not have.
        Assert.False(Schema.Evaluate(doc.RootElement).IsValid);
    }

    private static IEnumerable<string> Faults(EvaluationResults result) =>
        (result.Details ?? []).Where(d => d.Errors is { Count: > 0 })
            .Select(d => $"{d.InstanceLocation}: {string.Join("; ", d.Errors!.Values)}");
}
