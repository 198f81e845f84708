using Vinebound.Engine;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Input;
using Vinebound.Engine.Running;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.Tests;

/// <summary>
/// One headless run of the whole game from its first scene, played the way a player goes through it:
/// clicks on the menus' buttons, idling on a screen, and the recorded routes replayed inside the levels.
/// </summary>
public sealed class RoadDriver : IDisposable
{
    /// <summary>The longest any one leg of the road may take, in frames (a stuck road fails, it does not hang).</summary>
    private const int LegFrames = 60 * 300;

    private readonly GameSession _session;

    public RoadDriver()
    {
        var options = new RunOptions { Headless = true, DataDir = GameFixture.TempFolder() };
        _session = GameSession.Start(options, [GameAssembly.Assembly], Backends.Null(), TextWriter.Null, TextWriter.Null);
        _session.Runtime.Events = Events;
    }

    public RecordingEvents Events { get; } = new();

    public Runtime Runtime => _session.Runtime;

    public string Scene => Runtime.Scenes.ActiveScene;

    public int StoredProgress => Runtime.Store.GetInt("levelID", 0);

    public void Frame() => _session.RunFrame(GameTime.FixedStep);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Clicks a button through the UI in the next frame, as a pointer would.</summary>
    public void Click(string button)
    {
        Runtime.QueueClick(button);
        Frame();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, failing with <paramref name="what"/> if it never does.</summary>
    public void Until(Func<bool> done, string what)
    {
        for (int i = 0; i < LegFrames && !done(); i++)
        {
            Frame();
        }
        Assert.True(done(), $"{what} (scene {Scene}, clock {Runtime.Time.Clock:0.00})");
    }

    /// <summary>
    /// Idles until the click on <paramref name="button"/> loads its scene at game clock
    /// <see cref="GameTime.ClockAfter"/>(<paramref name="startClock"/>) exactly: a click is handled in
    /// the frame's UI pass and the scene it asks for loads at the end of that same frame.
    /// </summary>
    public void ClickAt(string button, double startClock)
    {
        double target = GameTime.ClockAfter(startClock);
        Assert.True(Runtime.Time.Clock + GameTime.FixedStep <= target + 1e-9,
            $"the road is at clock {Runtime.Time.Clock:0.00} already, past the start clock {startClock} of the next level");
        while (Runtime.Time.Clock + GameTime.FixedStep < target - 1e-9)
        {
            Frame();
        }
        Click(button);
        Assert.Equal(target, Runtime.Time.Clock);
    }

    /// <summary>
    /// Replays a route from the level's first frame, the way the script player replays it in a run of
    /// its own: the script's times count from the level's start. Stops when <paramref name="done"/> holds.
    /// </summary>
    public void Replay(RouteFile route, Func<bool> done, string what)
    {
        // Nothing of the menus may still be held when the level starts.
        Runtime.Input.SetScriptAxis(VirtualInput.Horizontal, 0f);
        var script = new ScriptPlayer(InputScript.Load(route.Path), route.Path);
        double time = 0;
        for (int i = 0; i < LegFrames && !done(); i++)
        {
            script.Apply(Runtime, time);
            Frame();
            time += GameTime.FixedStep;
        }
        Runtime.Input.SetScriptAxis(VirtualInput.Horizontal, 0f);
        Assert.True(done(), $"{route.Level}: {what} by {time:0.0} s into the route");
    }

    /// <summary>Whether the named object's button can be clicked.</summary>
    public bool Usable(string button) =>
        Runtime.Objects.FindByName(button)?.GetComponent<Engine.Ui.Button>()?.Interactable
        ?? throw new InvalidOperationException($"no button named '{button}' in {Scene}");

    /// <summary>Whether the end scene is up or the level's completion panel is shown.</summary>
    public bool LevelDone() =>
        Scene == SceneNames.TheEnd || Runtime.Objects.FindByName("completedPanel") is { ActiveSelf: true };

    public void Dispose() => _session.Dispose();
}
