/*
 * Loads a path and a bird from scene JSON instead of building them in code, to show that the data
 * reaches the components correctly. Content writes the scene into a content root, the fixture
 * opens it by name, and the bird's position is recorded frame by frame.
 */
using System.Numerics;
using Vinebound.Game.ranged;

namespace Vinebound.Game.Tests.Paths;

/// <summary>A route laid out as a level designer writes it: enum names in any case, points as references.</summary>
public class PathSceneTests
{
    /// <summary>
    /// The enum names differ in case from the C# members on purpose. A speed of 60 lerps the whole
    /// way each frame, and a radius of 100 keeps the player near throughout.
    /// </summary>
    private const string Scene = """
        {
          "format": 1, "name": "paths",
          "objects": [
            { "id": "player", "tag": "Player", "position": [0, 0] },
            { "id": "p0", "position": [0, 2] }, { "id": "p1", "position": [4, 2] }, { "id": "p2", "position": [8, 3] },
            { "id": "birdPath", "components": { "MovementPath": { "PathType": "Loop", "movementDirection": -1, "PathSequence": ["@p0", "@p1", "@p2"] } } },
            { "id": "bird1", "position": [-20, 0], "components": {
                "FollowPathBird": { "Type": "lerptowards", "MyPath": "@birdPath", "Speed": 60, "player": "@player", "playerIsCloser": 100 } } }
          ]
        }
        """;

    /// <summary>
    /// The scene file must exist before the fixture opens it, and reading Value ensures that. Lazy
    /// runs the write once and returns the same root afterwards.
    /// </summary>
    private static readonly Lazy<string> Content = new(() =>
    {
        string root = LevelSceneTests.Content();
        File.WriteAllText(Path.Combine(root, "scenes", "paths.json"), Scene);
        return root;
    });

    [Fact]
    public void A_bird_on_a_backward_loop_from_scene_data_visits_0_2_1_0()
    {
        var game = new GameFixture("paths", contentRoot: Content.Value);
        var bird = game.Component<FollowPathBird>("bird1");
        Assert.Equal(PathTypes.loop, bird.MyPath!.PathType);
        Assert.Equal(MovementType.LerpTowards, bird.Type);

        var seen = new List<Vector3>();
        for (int i = 0; i < 4; i++)
        {
            game.Frames(1);
            seen.Add(bird.Transform.Position);
        }
        // The first position is p0, not the bird's own (-20, 0); going backwards then wraps to p2.
        Assert.Equal([new(0f, 2f, 0f), new(8f, 3f, 0f), new(4f, 2f, 0f), new(0f, 2f, 0f)], seen);
        Assert.Empty(game.Log.Errors);
    }
}
