using System.Text.Json;
using Vinebound.Engine.Scenes;
using Xunit;

namespace Vinebound.Engine.Tests;

/// <summary>
/// An object laid over its template: which settings win, and in what order they come out (the
/// order is the order faults are reported in).
/// </summary>
public class TemplateOverlayTests
{
    [Theory]
    // The object's setting takes the template's place; its own new ones come after; the template's id goes.
    [InlineData("""{"id":"t","name":"a","layer":"L"}""", """{"layer":"M","tag":"x","name":"b"}""", """{"name":"b","layer":"M","tag":"x"}""")]
    // The object's id is kept, after the template's settings.
    [InlineData("""{"id":"t","name":"a"}""", """{"id":"me","name":"b"}""", """{"name":"b","id":"me"}""")]
    // The template's own template stays for the next round; the object's is dropped.
    [InlineData("""{"template":"base","name":"a"}""", """{"template":"t","position":[1,2]}""", """{"template":"base","name":"a","position":[1,2]}""")]
    // Components are laid over field by field; a component only the object has comes after.
    [InlineData("""{"components":{"A":{"x":1,"y":2},"B":{"z":3}}}""", """{"components":{"C":{"w":4},"A":{"y":5,"v":6}}}""",
        """{"components":{"A":{"x":1,"y":5,"v":6},"B":{"z":3},"C":{"w":4}}}""")]
    // A component that is not an object on either side is replaced whole.
    [InlineData("""{"components":{"A":{"x":1}}}""", """{"components":{"A":null}}""", """{"components":{"A":null}}""")]
    // Children are added after the template's own.
    [InlineData("""{"children":[{"id":"a"}]}""", """{"children":[{"id":"b"}]}""", """{"children":[{"id":"a"},{"id":"b"}]}""")]
    // Where one side is not a list or an object, the object's value wins as it is.
    [InlineData("""{"children":[{"id":"a"}],"components":{"A":{}}}""", """{"children":7,"components":[]}""", """{"children":7,"components":[]}""")]
    public void Lays_the_object_over_its_template(string template, string instance, string expected)
    {
        JsonElement laid = TemplateOverlay.Lay(JsonDocument.Parse(template).RootElement, JsonDocument.Parse(instance).RootElement);

        Assert.Equal(expected, laid.GetRawText());
    }
}
