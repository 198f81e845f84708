/*
 * Opens small scenes from inline data, runs a frame so the components act, then reads the state
 * they leave. The detector test moves the walker away and runs a second frame, which tells a latch
 * from a plain distance check. The fader test compares whole colours, so a changed red, green or
 * blue fails it too.
 */
using System.Numerics;
using Vinebound.Engine.Rendering;
using Vinebound.Game.mechanics;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Props;

/// <summary>The treasure detector's latch and the fader's alpha.</summary>
public class DetectorAndFaderTests
{
    /// <summary>
    /// The second detector sits at the origin, over 12 units from each walker position tested, so
    /// it cannot latch in the treasure's place.
    /// </summary>
    private static GameFixture Detector(Vector3 player) => Open(
        """{ "id": "treasure", "position": [10, 2, 1], "components": { "squareBackGroundEnd": { "player": "@walker" } } }""",
        """{ "id": "second", "position": [0, 0], "components": { "squareBackGroundEnd": { "player": "@walker" } } }""",
        $$"""{ "id": "walker", "position": [{{N(player.X)}}, {{N(player.Y)}}, {{N(player.Z)}}] }""");

    [Theory]
    [InlineData(13f, 2f, 5f, true)]
    [InlineData(13f, 2f, 5.25f, false)]
    [InlineData(15f, 2f, 1f, true)]
    [InlineData(10f, 7.25f, 1f, false)]
    public void The_detector_latches_within_5_units_counting_z(float x, float y, float z, bool latched)
    {
        // Offsets (3, 0, 4) and (5, 0, 0) are exactly 5 away.
        GameFixture game = Detector(new Vector3(x, y, z));
        game.Frames(1);
        var detector = game.Runtime.Registry.Get<squareBackGroundEnd>()!;
        Assert.Same(game.Component<squareBackGroundEnd>("treasure"), detector);
        Assert.Equal(latched, detector.playerIsCloserToTreature);

        // The walker is now about 90 units away: a latched detector must stay true, an unlatched
        // one false.
        game.Object("walker").Transform.Position = new Vector3(100f, 0f, 0f);
        game.Frames(1);
        Assert.Equal(latched, detector.playerIsCloserToTreature);
    }

    /// <summary>
    /// 0.5 × 255 is 127.5 and must come out as 128, so cutting off the fraction would fail.
    /// </summary>
    [Theory]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(0f, 0)]
    public void The_fader_sets_the_alpha_of_both_objects_and_keeps_their_colours(float alpha, int expected)
    {
        GameFixture game = Open(
            """{ "id": "leafA", "sprite": { "color": "#336699" } }""",
            """{ "id": "leafB", "sprite": { "color": "#f0e0d0" } }""",
            $$"""{ "id": "fader", "components": { "transparency": { "alpha": {{N(alpha)}}, "currentGameObject1": "@leafA", "currentGameObject2": "@leafB" } } }""");
        game.Frames(1);
        Assert.Equal(new Color32(0x33, 0x66, 0x99, (byte)expected), game.Component<SpriteRenderer>("leafA").Color);
        Assert.Equal(new Color32(0xf0, 0xe0, 0xd0, (byte)expected), game.Component<SpriteRenderer>("leafB").Color);
    }
}
