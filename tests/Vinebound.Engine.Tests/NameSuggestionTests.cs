/*
 * Checks which known name is offered for a mistyped one, and how the hint text is worded.
 */
using Vinebound.Engine.Scenes;

namespace Vinebound.Engine.Tests;

public sealed class NameSuggestionTests
{
    private static readonly string[] Known = ["coinValueOne", "coinValueFive", "playerControl", "gamelevelmanager", "--scene", "--seconds"];

    /// <summary>
    /// The rows cover swapped letters, wrong case, a missing ending and a dropped letter; null
    /// means nothing is near enough.
    /// </summary>
    [Theory]
    [InlineData("coinValueOen", "coinValueOne")]
    [InlineData("CoinValueFive", "coinValueFive")]
    [InlineData("playercontrol", "playerControl")]
    [InlineData("gameLevelManager", "gamelevelmanager")]
    [InlineData("gamelevel", "gamelevelmanager")]
    [InlineData("--scen", "--scene")]
    [InlineData("--secnds", "--seconds")]
    [InlineData("splashMaker", null)]
    [InlineData("x", null)]
    public void The_nearest_known_name_or_none(string typed, string? expected) =>
        Assert.Equal(expected, NameSuggestion.Nearest(typed, Known));

    /// <summary>
    /// The last argument is the quote mark put around the suggested name.
    /// </summary>
    [Fact]
    public void Hint_is_empty_without_a_near_name() =>
        Assert.Equal(("", " (did you mean 'coinValueOne'?)"), (NameSuggestion.Hint("zzz", Known, "'"), NameSuggestion.Hint("coinvalueone1", Known, "'")));
}
