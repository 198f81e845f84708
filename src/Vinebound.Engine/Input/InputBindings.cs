using Vinebound.Engine.Backend;

namespace Vinebound.Engine.Input;

/// <summary>
/// Which keys and gamepad buttons work each <see cref="InputAction"/>. Play actions may not share a
/// key or button with each other, nor may the menu's confirm share with back or pause; a play action
/// may share with a menu action (jump and confirm are both the south button), and pause may share
/// with back, since both leave the pause menu.
/// </summary>
public sealed class InputBindings
{
    public static readonly InputAction[] Actions = Enum.GetValues<InputAction>();

    /// <summary>Keys no action may take: they have fixed jobs of their own.</summary>
    public static readonly Key[] Reserved = [Key.F3, Key.F11, Key.Tab, Key.None];

    private readonly List<Key>[] _keys = new List<Key>[Actions.Length];
    private readonly List<PadButton>[] _pad = new List<PadButton>[Actions.Length];

    // Every action's keys and then its buttons in one array, made again after every change to the lists
    // above: the input reads the bindings several times a frame, and one short array is the cheapest
    // thing to walk. It opens with where each action's run starts (and where the last one ends), then
    // where each action's keys end and its buttons begin.
    private int[] _flat = new int[2 * Actions.Length + 1];

    public InputBindings()
    {
        for (int i = 0; i < Actions.Length; i++)
        {
            _keys[i] = [];
            _pad[i] = [];
        }
    }

    /// <summary>The game's own bindings.</summary>
    public static InputBindings Defaults()
    {
        var b = new InputBindings();
        b.Set(InputAction.Left, [Key.Left, Key.A], [PadButton.DpadLeft]);
        b.Set(InputAction.Right, [Key.Right, Key.D], [PadButton.DpadRight]);
        b.Set(InputAction.Jump, [Key.Space, Key.W, Key.Up], [PadButton.South]);
        b.Set(InputAction.PickUp, [Key.E, Key.J], [PadButton.West]);
        b.Set(InputAction.Throw, [Key.Q, Key.K], [PadButton.North]);
        b.Set(InputAction.Pause, [Key.Escape, Key.P], [PadButton.Start]);
        b.Set(InputAction.Confirm, [Key.Enter], [PadButton.South]);
        b.Set(InputAction.Back, [Key.Escape], [PadButton.East]);
        return b;
    }

    public IReadOnlyList<Key> KeysOf(InputAction action) => _keys[(int)action];

    public IReadOnlyList<PadButton> PadOf(InputAction action) => _pad[(int)action];

    /// <summary>Sets an action's keys and buttons as they are, unchecked (loading and defaults).</summary>
    public void Set(InputAction action, IEnumerable<Key> keys, IEnumerable<PadButton> pad)
    {
        // Either list may be this action's own, so both are read before either is cleared.
        Key[] newKeys = keys.Distinct().ToArray();
        PadButton[] newPad = pad.Distinct().ToArray();
        _keys[(int)action].Clear();
        _keys[(int)action].AddRange(newKeys);
        _pad[(int)action].Clear();
        _pad[(int)action].AddRange(newPad);
        Flatten();
    }

    /// <summary>Makes <paramref name="key"/> the action's only key, unless it conflicts; then says why not.</summary>
    public bool TryBindKey(InputAction action, Key key, out string refusal)
    {
        if (Array.IndexOf(Reserved, key) >= 0)
        {
            refusal = $"{KeyNames.Show(key)} IS KEPT FOR THE GAME";
            return false;
        }
        foreach (InputAction other in Actions)
        {
            if (Clash(action, other) && _keys[(int)other].Contains(key))
            {
                refusal = $"{KeyNames.Show(key)} ALREADY WORKS {ActionNames.Show(other)}";
                return false;
            }
        }
        _keys[(int)action].Clear();
        _keys[(int)action].Add(key);
        Flatten();
        refusal = "";
        return true;
    }

    /// <summary>Makes <paramref name="button"/> the action's only gamepad button, unless it conflicts.</summary>
    public bool TryBindPad(InputAction action, PadButton button, out string refusal)
    {
        foreach (InputAction other in Actions)
        {
            if (Clash(action, other) && _pad[(int)other].Contains(button))
            {
                refusal = $"{KeyNames.Show(button)} ALREADY WORKS {ActionNames.Show(other)}";
                return false;
            }
        }
        _pad[(int)action].Clear();
        _pad[(int)action].Add(button);
        Flatten();
        refusal = "";
        return true;
    }

    /// <summary>The first conflict among all bindings, or null when they are sound (checks a loaded file).</summary>
    public string? FindConflict()
    {
        foreach (InputAction a in Actions)
        {
            foreach (InputAction b in Actions)
            {
                if (a >= b || !Clash(a, b))
                {
                    continue;
                }
                foreach (Key k in _keys[(int)a].Intersect(_keys[(int)b]))
                {
                    return $"{a} and {b} share the key {k}";
                }
                foreach (PadButton p in _pad[(int)a].Intersect(_pad[(int)b]))
                {
                    return $"{a} and {b} share the gamepad button {p}";
                }
            }
        }
        return null;
    }

    public void CopyFrom(InputBindings other)
    {
        foreach (InputAction a in Actions)
        {
            Set(a, other.KeysOf(a), other.PadOf(a));
        }
    }

    public bool SameAs(InputBindings other) =>
        Actions.All(a => KeysOf(a).SequenceEqual(other.KeysOf(a)) && PadOf(a).SequenceEqual(other.PadOf(a)));

    public bool IsDown(InputAction action, RawInput raw)
    {
        int[] flat = _flat;
        int a = (int)action;
        int start = flat[a], pads = flat[Actions.Length + 1 + a], end = flat[a + 1];
        for (int i = start; i < pads; i++)
        {
            if (raw.IsDown((Key)flat[i]))
            {
                return true;
            }
        }
        // The input source clears the buttons of a pad that is not there.
        for (int i = pads; i < end; i++)
        {
            if (raw.IsDown((PadButton)flat[i]))
            {
                return true;
            }
        }
        return false;
    }

    private void Flatten()
    {
        int n = Actions.Length;
        var flat = new List<int>(new int[2 * n + 1]);
        for (int a = 0; a < n; a++)
        {
            flat[a] = flat.Count;
            flat.AddRange(_keys[a].Select(static k => (int)k));
            flat[n + 1 + a] = flat.Count;
            flat.AddRange(_pad[a].Select(static p => (int)p));
        }
        flat[n] = flat.Count;
        _flat = [.. flat];
    }

    /// <summary>Whether two different actions may not share a key or button.</summary>
    public static bool Clash(InputAction a, InputAction b)
    {
        if (a == b)
        {
            return false;
        }
        bool playA = IsPlay(a), playB = IsPlay(b);
        if (playA && playB)
        {
            return true;
        }
        if (playA != playB)
        {
            // A play action beside a menu action: only pause is also at work in the pause menu.
            InputAction play = playA ? a : b, menu = playA ? b : a;
            return play == InputAction.Pause && menu == InputAction.Confirm;
        }
        return true;
    }

    private static bool IsPlay(InputAction a) => a is not (InputAction.Confirm or InputAction.Back);
}
