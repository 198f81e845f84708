using Vinebound.Engine.Core;
using Vinebound.Engine.Ui;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.level;

/// <summary>
/// The completion panel's line that names the level the player has just opened ("Level 3 is open now."),
/// or says that every level is open after the last one. It reads the level's number from the end zone
/// when the panel first shows.
/// </summary>
public sealed class LevelOpenNote : Component
{
    private const string AllOpen = "Every level of the jungle is open now.";

    public Label note = null!;

    protected override void OnCreate()
    {
        if (FindFirst<gamelevelmanager>() is not { } end)
        {
            return;
        }
        int next = end.levelID + 1;
        bool exists = Runtime.Scenes.SceneList.Contains($"level_{next}");
        note.Text = exists ? $"Level {NumberText.Of(next)} is open now." : AllOpen;
    }
}
