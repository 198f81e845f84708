using Vinebound.Engine.Backend;

namespace Vinebound.Engine.Input;

/// <summary>
/// The game's virtual controls: the axis "Horizontal" and the buttons "Jump", "Fire1" and "Fire2",
/// fed by the keyboard, a gamepad, the on-screen stick and buttons, and input scripts.
/// </summary>
public sealed class VirtualInput
{
    public const string Horizontal = "Horizontal";
    public const string Jump = "Jump";
    public const string Fire1 = "Fire1";
    public const string Fire2 = "Fire2";

    /// <summary>Stick deflection below this counts as centred.</summary>
    public const float StickDeadZone = 0.25f;

    private static readonly string[] ButtonNames = [Jump, Fire1, Fire2];
    private readonly VirtualButtonState[] _buttons = [new(), new(), new()];
    private readonly bool[] _scriptButtons = new bool[3];
    private readonly bool[] _touchButtons = new bool[3];
    private float _horizontal;
    private float _scriptHorizontal;
    private float _touchHorizontal;
    private bool _inStep;

    public RawInput Raw { get; } = new();

    /// <summary>The raw state of the previous frame, for edge tests on keys.</summary>
    public RawInput PreviousRaw { get; } = new();

    public static bool IsButtonName(string name) => Array.IndexOf(ButtonNames, name) >= 0;

    public float GetAxis(string name) => name == Horizontal ? _horizontal : throw Unknown(name);

    public bool GetButton(string name) => Button(name).Held;

    /// <summary>True in the frame the button went down; inside a physics step, true in the first step after it went down.</summary>
    public bool GetButtonDown(string name)
    {
        VirtualButtonState b = Button(name);
        if (_inStep)
        {
            b.DownSeenByStep |= b.DownForStep;
            return b.DownForStep;
        }
        return b.DownThisFrame;
    }

    public bool GetButtonUp(string name)
    {
        VirtualButtonState b = Button(name);
        if (_inStep)
        {
            b.UpSeenByStep |= b.UpForStep;
            return b.UpForStep;
        }
        return b.UpThisFrame;
    }

    public bool KeyPressed(Key key) => Raw.IsDown(key) && !PreviousRaw.IsDown(key);

    public bool PadPressed(PadButton button) => Raw.IsDown(button) && !PreviousRaw.IsDown(button);

    /// <summary>Sets what an input script holds; it combines with the devices.</summary>
    public void SetScriptAxis(string name, float value)
    {
        if (name != Horizontal)
        {
            throw Unknown(name);
        }
        _scriptHorizontal = Math.Clamp(value, -1f, 1f);
    }

    public void SetScriptButton(string name, bool held) => _scriptButtons[Index(name)] = held;

    /// <summary>What the on-screen stick and buttons hold this frame (set by the UI before <see cref="Update"/>).</summary>
    internal void SetTouch(float horizontal, bool jump, bool fire1, bool fire2)
    {
        _touchHorizontal = horizontal;
        _touchButtons[0] = jump;
        _touchButtons[1] = fire1;
        _touchButtons[2] = fire2;
    }

    internal void BeginStep() => _inStep = true;

    internal void EndStep()
    {
        _inStep = false;
        foreach (VirtualButtonState b in _buttons)
        {
            b.StepDone();
        }
    }

    /// <summary>Combines every source into the virtual controls for this frame.</summary>
    internal void Update()
    {
        RawInput r = Raw;
        float keys = (r.IsDown(Key.Right) || r.IsDown(Key.D) ? 1f : 0f) - (r.IsDown(Key.Left) || r.IsDown(Key.A) ? 1f : 0f);
        float pad = 0f;
        if (r.PadConnected)
        {
            pad = MathF.Abs(r.PadLeftX) >= StickDeadZone ? r.PadLeftX : 0f;
            pad += (r.IsDown(PadButton.DpadRight) ? 1f : 0f) - (r.IsDown(PadButton.DpadLeft) ? 1f : 0f);
        }
        _horizontal = Strongest(Strongest(keys, pad), Strongest(_touchHorizontal, _scriptHorizontal));
        _horizontal = Math.Clamp(_horizontal, -1f, 1f);

        bool pc = r.PadConnected;
        _buttons[0].Feed(r.IsDown(Key.Space) || r.IsDown(Key.W) || r.IsDown(Key.Up) || (pc && r.IsDown(PadButton.South)) || _touchButtons[0] || _scriptButtons[0]);
        _buttons[1].Feed(r.IsDown(Key.E) || r.IsDown(Key.J) || (pc && r.IsDown(PadButton.West)) || _touchButtons[1] || _scriptButtons[1]);
        _buttons[2].Feed(r.IsDown(Key.Q) || r.IsDown(Key.K) || (pc && r.IsDown(PadButton.North)) || _touchButtons[2] || _scriptButtons[2]);
    }

    private static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private VirtualButtonState Button(string name) => _buttons[Index(name)];

    private static int Index(string name)
    {
        int i = Array.IndexOf(ButtonNames, name);
        return i >= 0 ? i : throw Unknown(name);
    }

    private static ArgumentException Unknown(string name) => new($"no virtual input named '{name}'");
}
