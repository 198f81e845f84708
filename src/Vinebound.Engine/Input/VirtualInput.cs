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

    // Side by side in one array rather than three objects: every frame and every step reads all three.
    private readonly VirtualButtonState[] _buttons = new VirtualButtonState[3];
    private readonly bool[] _scriptButtons = new bool[3];
    private readonly bool[] _touchButtons = new bool[3];
    private float _horizontal;
    private float _scriptHorizontal;
    private float _touchHorizontal;
    private bool _inStep;

    public RawInput Raw { get; } = new();

    /// <summary>The keys and gamepad buttons behind each action; the options screen changes them in place.</summary>
    public InputBindings Bindings { get; } = InputBindings.Defaults();

    /// <summary>The raw state of the previous frame, for edge tests on keys.</summary>
    public RawInput PreviousRaw { get; } = new();

    public static bool IsButtonName(string name) => IndexOf(name) >= 0;

    public float GetAxis(string name) => name == Horizontal ? _horizontal : throw Unknown(name);

    public bool GetButton(string name) => Button(name).Held;

    /// <summary>True in the frame the button went down; inside a physics step, true in the first step after it went down.</summary>
    public bool GetButtonDown(string name)
    {
        ref VirtualButtonState b = ref Button(name);
        if (_inStep)
        {
            b.DownSeenByStep |= b.DownForStep;
            return b.DownForStep;
        }
        return b.DownThisFrame;
    }

    public bool GetButtonUp(string name)
    {
        ref VirtualButtonState b = ref Button(name);
        if (_inStep)
        {
            b.UpSeenByStep |= b.UpForStep;
            return b.UpForStep;
        }
        return b.UpThisFrame;
    }

    public bool KeyPressed(Key key) => Raw.IsDown(key) && !PreviousRaw.IsDown(key);

    public bool PadPressed(PadButton button) => Raw.IsDown(button) && !PreviousRaw.IsDown(button);

    /// <summary>The first key that went down this frame (the lowest in <see cref="Key"/>), or null.</summary>
    public Key? FirstKeyPressed()
    {
        for (int i = 1; i < RawInput.KeyCount; i++)
        {
            if (KeyPressed((Key)i))
            {
                return (Key)i;
            }
        }
        return null;
    }

    /// <summary>The first gamepad button that went down this frame, or null.</summary>
    public PadButton? FirstPadButtonPressed()
    {
        for (int i = 0; i < RawInput.PadButtonCount; i++)
        {
            if (PadPressed((PadButton)i))
            {
                return (PadButton)i;
            }
        }
        return null;
    }

    /// <summary>True in the frame any key or gamepad button bound to the action went down.</summary>
    public bool ActionPressed(InputAction action) => Bindings.IsDown(action, Raw) && !Bindings.IsDown(action, PreviousRaw);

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
        for (int i = 0; i < _buttons.Length; i++)
        {
            _buttons[i].StepDone();
        }
    }

    /// <summary>Combines every source into the virtual controls for this frame.</summary>
    internal void Update()
    {
        RawInput r = Raw;
        InputBindings b = Bindings;
        float held = (b.IsDown(InputAction.Right, r) ? 1f : 0f) - (b.IsDown(InputAction.Left, r) ? 1f : 0f);
        float stick = r.PadConnected && MathF.Abs(r.PadLeftX) >= StickDeadZone ? r.PadLeftX : 0f;
        _horizontal = Strongest(Strongest(held, stick), Strongest(_touchHorizontal, _scriptHorizontal));
        _horizontal = Math.Clamp(_horizontal, -1f, 1f);

        _buttons[0].Feed(b.IsDown(InputAction.Jump, r) || _touchButtons[0] || _scriptButtons[0]);
        _buttons[1].Feed(b.IsDown(InputAction.PickUp, r) || _touchButtons[1] || _scriptButtons[1]);
        _buttons[2].Feed(b.IsDown(InputAction.Throw, r) || _touchButtons[2] || _scriptButtons[2]);
    }

    private static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private ref VirtualButtonState Button(string name) => ref _buttons[Index(name)];

    private static int Index(string name) => IndexOf(name) is var i and >= 0 ? i : throw Unknown(name);

    // Asked by characters' steps every step: a switch on the three names costs less than searching a list.
    private static int IndexOf(string name) => name switch
    {
        Jump => 0,
        Fire1 => 1,
        Fire2 => 2,
        _ => -1,
    };

    private static ArgumentException Unknown(string name) => new($"no virtual input named '{name}'");
}
