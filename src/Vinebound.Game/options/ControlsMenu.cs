using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Input;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Ui;
using Vinebound.Game.sound;

namespace Vinebound.Game.options;

/// <summary>
/// The controls panel of the options: one row per action with its keys and its gamepad buttons.
/// Clicking a cell waits for the next key (or gamepad button) and binds it in place of the old ones;
/// one another action needs is refused with a message, and Escape or a click leaves the old binding
/// (so does a gamepad button while a key is awaited).
/// </summary>
public sealed class ControlsMenu : Component
{
    private static readonly Color32 Waiting = new(255, 224, 138);
    private static readonly Color32 Refused = new(255, 150, 120);
    private static readonly Color32 Done = new(190, 230, 160);

    /// <summary>How the other buttons look while a capture waits: dimmed, yet readable.</summary>
    private static readonly Color32 Dimmed = new(170, 170, 170, 230);

    /// <summary>The cells' labels, in the order of <see cref="InputAction"/>.</summary>
    public Label[] keyCells = [];
    public Label[] padCells = [];
    public Label message = null!;

    private InputAction _action;
    private bool _capturingPad;
    private long _captureFrom = -1;
    private int _shownVersion = -1;

    private InputBindings Bindings => Runtime.Settings.Values.Bindings;

    private bool Capturing => _captureFrom >= 0;

    public void captureKey(int action) => BeginCapture(action, pad: false);

    public void capturePad(int action) => BeginCapture(action, pad: true);

    public void resetDefaults()
    {
        Sfx.Click(Runtime);
        Bindings.CopyFrom(InputBindings.Defaults());
        Runtime.Settings.Commit();
        Say("EVERY CONTROL IS BACK TO ITS DEFAULT", Done);
        ShowCells();
    }

    public void closeControls()
    {
        Sfx.Click(Runtime);
        EndCapture();
        GameObject.SetActive(false);
    }

    protected override void OnCreate() => ShowCells();

    protected override void OnFrame()
    {
        if (!Capturing)
        {
            if (_shownVersion != Runtime.Settings.Version)
            {
                ShowCells();
            }
            return;
        }
        // The press that began the capture (an Enter, a click) is not the key being asked for.
        if (Runtime.Time.FrameCount <= _captureFrom)
        {
            return;
        }
        VirtualInput input = Runtime.Input;
        bool click = input.Raw.PointerDown && !input.PreviousRaw.PointerDown;
        // A gamepad button leaves a key's capture too, so a player holding only a pad is never stuck in it.
        if (click || input.KeyPressed(Key.Escape) || (!_capturingPad && input.FirstPadButtonPressed() is not null))
        {
            Say("", Done);
            EndCapture();
            return;
        }
        if (_capturingPad ? input.FirstPadButtonPressed() is PadButton b && Bind(b) : input.FirstKeyPressed() is Key k && Bind(k))
        {
            EndCapture();
        }
    }

    private void BeginCapture(int action, bool pad)
    {
        Sfx.Click(Runtime);
        if (action < 0 || action >= InputBindings.Actions.Length)
        {
            return;
        }
        _action = (InputAction)action;
        _capturingPad = pad;
        _captureFrom = Runtime.Time.FrameCount;
        SetButtonsUsable(false);
        Label cell = (pad ? padCells : keyCells)[action];
        cell.Text = "...";
        if (cell.GetComponent<Button>() is { } asked)
        {
            asked.DisabledTint = asked.HoverTint;
        }
        Say(pad ? $"PRESS A GAMEPAD BUTTON FOR {ActionNames.Show(_action)}  (ESC: KEEP IT)"
                : $"PRESS A KEY FOR {ActionNames.Show(_action)}  (ESC: KEEP IT)", Waiting);
    }

    private bool Bind(Key key)
    {
        if (!Bindings.TryBindKey(_action, key, out string refusal))
        {
            Say(refusal, Refused);
            return false;
        }
        Runtime.Settings.Commit();
        Say($"{ActionNames.Show(_action)}: {KeyNames.Show(key)}", Done);
        return true;
    }

    private bool Bind(PadButton button)
    {
        if (!Bindings.TryBindPad(_action, button, out string refusal))
        {
            Say(refusal, Refused);
            return false;
        }
        Runtime.Settings.Commit();
        Say($"{ActionNames.Show(_action)}: {KeyNames.Show(button)}", Done);
        return true;
    }

    private void EndCapture()
    {
        _captureFrom = -1;
        SetButtonsUsable(true);
        ShowCells();
    }

    private void ShowCells()
    {
        _shownVersion = Runtime.Settings.Version;
        foreach (InputAction a in InputBindings.Actions)
        {
            int i = (int)a;
            if (i < keyCells.Length)
            {
                keyCells[i].Text = Join(Bindings.KeysOf(a).Select(KeyNames.Show));
            }
            if (i < padCells.Length)
            {
                padCells[i].Text = Join(Bindings.PadOf(a).Select(KeyNames.Show));
            }
        }
    }

    private static string Join(IEnumerable<string> names) => string.Join(" / ", names) is { Length: > 0 } s ? s : "-";

    private void Say(string text, Color32 colour)
    {
        message.Text = text;
        message.Color = colour;
    }

    // While a capture waits, no button may take the key or the click meant for it.
    private void SetButtonsUsable(bool usable)
    {
        void Walk(Transform t)
        {
            if (t.GameObject.GetComponent<Button>() is { } b)
            {
                b.Interactable = usable;
                b.DisabledTint = Dimmed;
            }
            foreach (Transform child in t.Children)
            {
                Walk(child);
            }
        }
        Walk(Transform);
    }
}
