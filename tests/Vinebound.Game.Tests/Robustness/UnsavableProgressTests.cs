/*
 * Plays level 1 by its recorded route while the store's path is blocked, and checks that the game
 * goes on without saving. The session runs frame by frame until the completion panel shows or the
 * run finishes. Afterwards the test looks at the progress held in memory, the captured error
 * stream and the notice seen on the way.
 */
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Running;
using Vinebound.Engine.Ui;

namespace Vinebound.Game.Tests.Robustness;

/// <summary>A data folder where progress cannot be written costs the player the save, never the game.</summary>
public sealed class UnsavableProgressTests
{
    [Fact]
    public void Level_1_plays_to_its_end_on_its_route_with_one_error_line_about_saving_and_the_notice()
    {
        string data = GameFixture.TempFolder();
        // The progress file's name taken by a folder: every save fails, as on a read-only folder.
        Directory.CreateDirectory(Path.Combine(data, GameSession.StoreFileName));
        var stderr = new StringWriter();
        var options = new RunOptions
        {
            Headless = true,
            Scene = "level_1",
            Seconds = 240,
            InputFile = Path.Combine(GameFixture.ContentRoot, "..", "tests", "routes", "level_1.txt"),
            DataDir = data,
        };
        using GameSession session = GameSession.Start(options, [GameAssembly.Assembly], Backends.Null(), TextWriter.Null, stderr);
        GameObject completed = session.Runtime.Objects.FindByName("completedPanel")!;
        // Collected over all frames, so the notice counts even if it is gone again by the time the
        // level ends.
        bool noticeSeen = false;
        while (!session.Finished && !completed.ActiveSelf)
        {
            session.RunFrame(GameTime.FixedStep);
            noticeSeen |= session.Runtime.SaveNotice.Visible;
        }

        Assert.True(completed.ActiveSelf, "the level was not completed");
        // The value is read from the running session's store, which holds the new level although
        // its file could not be written.
        Assert.Equal(2, session.Runtime.Store.GetInt("levelID"));
        string[] errors = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // However many saves fail during the run, one line is allowed, and it must name the
        // blocked path.
        string error = Assert.Single(errors);
        Assert.Contains(Path.Combine(data, GameSession.StoreFileName), error);
        Assert.True(noticeSeen);
        Assert.Equal("progress could not be saved", SaveNotice.Text);
    }
}
