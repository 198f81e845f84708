using Vinebound.Engine.Ads;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Input;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Running;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Services;
using Vinebound.Engine.PlayerSettings;
using Vinebound.Engine.Share;
using Vinebound.Engine.Store;
using Vinebound.Engine.Ui;

namespace Vinebound.Engine;

/// <summary>
/// One running game: the clocks, the objects of the active scene, physics, input, audio, UI,
/// drawing, scene loading, the store and the services, driven one frame at a time by
/// <see cref="Frame"/>. Nothing here is static, so several runtimes can exist side by side.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic]
    private static Runtime? _current;
    private double _accumulator;
    private readonly Queue<string> _scriptedClicks = new();

    public Runtime(ContentLibrary content, Backends backends, IntStore store, ILog log, IRunEvents? events = null)
    {
        MakeCurrent();
        Content = content;
        Backends = backends;
        Store = store;
        Log = log;
        Events = events;
        Time = new GameTime();
        Scheduler = new Scheduler(Time);
        Physics = new PhysicsWorld(content.Project.Layers) { Gravity = content.Project.Gravity };
        Objects = new SceneObjects(this);
        Input = new VirtualInput();
        Audio = new AudioSystem(this, backends.Audio);
        Ui = new UiSystem(this);
        SaveNotice = new SaveNotice(Ui);
        Rendering = new RenderingSystem(this) { Font = content.Font };
        Scenes = new SceneManager(this);
        Templates = new TemplateLibrary(this);
        Services = new AppServices(this);
        Share = new ShareBridge(this);
        Ads = new AdService(this);
        Settings = new SettingsService(this);
        Store.Written += (k, v) => Events?.StoreWritten(k, v);
        Store.Cleared += () => Events?.StoreCleared();
        Store.SaveFailed += _ => SaveNotice.Show();
    }

    /// <summary>
    /// The runtime this thread runs now (the newest one made, stepped or loading a scene on it), through which the
    /// static registered-instance handles resolve. Components use their own <see cref="Component.Runtime"/>.
    /// </summary>
    public static Runtime? Current => _current;

    /// <summary>Game code of this runtime runs next on this thread (a frame, a scene load).</summary>
    internal void MakeCurrent() => _current = this;

    /// <summary>This runtime's registered instances (one component per kind).</summary>
    public Registry Registry { get; } = new();

    public ContentLibrary Content { get; }
    public AssetCatalog Assets => Content.Assets;
    public Backends Backends { get; }
    public IntStore Store { get; }
    public ILog Log { get; }
    public IRunEvents? Events { get; set; }
    public GameTime Time { get; }
    public Scheduler Scheduler { get; }
    public PhysicsWorld Physics { get; }
    public SceneObjects Objects { get; }
    public VirtualInput Input { get; }
    public AudioSystem Audio { get; }
    public UiSystem Ui { get; }
    public RenderingSystem Rendering { get; }
    public SceneManager Scenes { get; }
    public TemplateLibrary Templates { get; }
    public AppServices Services { get; }

    /// <summary>The notice that a save failed, shown once over the game.</summary>
    public SaveNotice SaveNotice { get; }

    /// <summary>The advertising stand-in: house banners, interstitials and rewarded videos.</summary>
    public AdService Ads { get; }

    /// <summary>The player's settings (volumes, window, on-screen controls, bindings) and their file.</summary>
    public SettingsService Settings { get; }

    /// <summary>The share bridge: screen capture to a picture and the send-intent hand-over to the desktop.</summary>
    public ShareBridge Share { get; }

    /// <summary>Where the run keeps what it writes (store, log, shared pictures); a temporary folder unless the session sets it.</summary>
    public string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "vinebound");

    /// <summary>Whether frames are painted and handed to the renderer (off for headless runs).</summary>
    public bool Drawing { get; set; } = true;

    public LayerTable Layers => Content.Project.Layers;

    /// <summary>Called once before each frame with the raw input read, so a script can press keys as a player would.</summary>
    public Action<RawInput>? BeforeInput { get; set; }

    /// <summary>Clicks a named UI button in this frame's UI pass, as a pointer click would.</summary>
    public void QueueClick(string objectName) => _scriptedClicks.Enqueue(objectName);

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time.</summary>
    public void Frame(float realSeconds)
    {
        MakeCurrent();
        if (Ads.IsShowingFullScreen)
        {
            AdFrame(realSeconds);
            return;
        }
        BeginFrame(realSeconds);
        ReadInput();
        Ads.Update(realSeconds, Input);
        Objects.RunStarts();
        RunPhysicsSteps();
        Time.DeltaTime = realSeconds * Time.TimeScale;
        Ui.Update();
        while (_scriptedClicks.TryDequeue(out string? name))
        {
            if (!Ui.ClickByName(name))
            {
                Log.Info($"ui: no clickable button named '{name}'");
            }
        }
        Ads.DeliverEvents();
        Objects.RunFrame();
        Scheduler.RunDue();
        Objects.RunLateFrame();
        AdvanceAnimators(Time.DeltaTime);
        if (Drawing)
        {
            Rendering.Paint();
            Backends.Renderer.Render(Rendering.Frame, Assets);
        }
        Scheduler.RunEndOfFrame();
        Objects.CollectRemoved();
        Scenes.ApplyPending();
        Backends.Audio.Update();
    }

    private void BeginFrame(float realSeconds)
    {
        Time.FrameCount++;
        Time.UnscaledDeltaTime = realSeconds;
        Time.UnscaledTime += realSeconds;
        Time.DeltaTime = realSeconds * Time.TimeScale;
        Time.Clock += Time.DeltaTime;
    }

    /// <summary>
    /// A frame with a full-screen ad on top: the game stands still, as an app in the background does
    /// (no input, steps, components or delayed calls; the game clock waits), and only the ad runs,
    /// takes the input and is drawn. Real time and the frame count go on.
    /// </summary>
    private void AdFrame(float realSeconds)
    {
        Time.FrameCount++;
        Time.UnscaledDeltaTime = realSeconds;
        Time.UnscaledTime += realSeconds;
        Time.DeltaTime = 0f;
        PollDevices();
        while (_scriptedClicks.TryDequeue(out string? name))
        {
            Log.Info($"ui: '{name}' not clicked: an ad covers the screen");
        }
        Ads.Update(realSeconds, Input);
        if (Drawing)
        {
            Rendering.Frame.Clear();
            Ads.Paint(Rendering.Frame, Rendering.Font);
            Backends.Renderer.Render(Rendering.Frame, Assets);
        }
        Backends.Audio.Update();
    }

    private void PollDevices()
    {
        Input.Raw.CopyTo(Input.PreviousRaw);
        Array.Clear(Input.Raw.Keys);
        Array.Clear(Input.Raw.PadButtons);
        Backends.Input.Poll(Input.Raw);
        BeforeInput?.Invoke(Input.Raw);
    }

    private void ReadInput()
    {
        PollDevices();
        if (Input.KeyPressed(Key.F3))
        {
            Rendering.DebugOverlay = !Rendering.DebugOverlay;
        }
        Ui.ReadTouchControls();
        Input.Update();
    }

    private void RunPhysicsSteps()
    {
        _accumulator += Time.DeltaTime;
        int steps = 0;
        while (_accumulator >= GameTime.FixedStep - 1e-6)
        {
            if (steps == GameTime.MaxStepsPerFrame)
            {
                // A long stall: drop the backlog rather than spiral.
                _accumulator = 0;
                break;
            }
            _accumulator -= GameTime.FixedStep;
            steps++;
            Step();
        }
    }

    private void Step()
    {
        Time.InPhysicsStep = true;
        Time.DeltaTime = GameTime.FixedStep;
        Input.BeginStep();
        Physics.SyncMovedBodies();
        Objects.RunStep();
        Physics.Step(GameTime.FixedStep);
        Physics.DispatchEvents();
        Input.EndStep();
        Time.InPhysicsStep = false;
        Time.StepCount++;
    }

    private void AdvanceAnimators(float dt) => Objects.Animators.Advance(dt);
}
