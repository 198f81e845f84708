/*
 * Checks that ErrorScreen.Wrap keeps text within a width without losing characters, and that
 * ErrorScreen.Paint keeps a long fault list inside the logical screen.
 */
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Running;

namespace Vinebound.Game.Tests;

/// <summary>The window's start-up error screen, drawn with the game's font.</summary>
public class ErrorScreenTests
{
    private static readonly BitmapFont Font = ErrorScreen.FindFont(GameFixture.ContentRoot).Font!;

    /// <summary>
    /// The second row has no spaces, so it can fit 120 only by breaking inside a word.
    /// </summary>
    [Theory]
    [InlineData("scenes/level_1.json: object 'coin-1': components.coinValueOen: unknown component (did you mean 'coinValueOne'?)", 300f)]
    [InlineData("a-very-long-path/with/no/spaces/at/all/that/cannot/break/at/a/space.json", 120f)]
    [InlineData("short", 1000f)]
    public void Wrapped_rows_fit_and_keep_every_character(string text, float width)
    {
        string[] rows = ErrorScreen.Wrap(Font, text, 2f, width).ToArray();

        Assert.All(rows, r => Assert.True(Font.Measure(r, 2f) <= width, r));
        // Spaces are left out on both sides because a row break may take the place of one.
        Assert.Equal(text.Replace(" ", ""), string.Concat(rows).Replace(" ", ""));
    }

    [Fact]
    public void Many_faults_stay_on_the_screen()
    {
        var list = new DrawList();
        string[] faults = Enumerable.Range(1, 200).Select(i => $"scenes/level_{i}.json: object 'coin-{i}': components.x: unknown component").ToArray();

        ErrorScreen.Paint(list, Font, faults, "vinebound.log");

        // Guards the loop below, which would pass on an empty list.
        Assert.True(list.Count > 100);
        foreach (DrawCommand c in list.Items)
        {
            // A command's far edge is its centre plus half its size.
            Assert.InRange(c.Center.Y + c.Size.Y / 2, 0, DrawList.LogicalHeight);
            Assert.InRange(c.Center.X + c.Size.X / 2, 0, DrawList.LogicalWidth);
        }
    }
}
