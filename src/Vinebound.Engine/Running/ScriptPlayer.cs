using Vinebound.Engine.Backend;
using Vinebound.Engine.Input;

namespace Vinebound.Engine.Running;

/// <summary>
/// Plays an input script into a runtime: before each frame, every action due by the unscaled time
/// at the start of that frame takes effect. A press is held for exactly one frame, and so is a key.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly IReadOnlyList<ScriptAction> _actions;
    private readonly List<string> _releaseNextFrame = [];
    private readonly List<Key> _keysThisFrame = [];
    private int _next;

    public ScriptPlayer(InputScript script, string fileName)
    {
        _actions = script.Actions;
        foreach (ScriptAction a in _actions)
        {
            bool ok = a.Verb switch
            {
                ScriptVerb.Axis => a.Name == VirtualInput.Horizontal,
                ScriptVerb.Down or ScriptVerb.Up or ScriptVerb.Press => VirtualInput.IsButtonName(a.Name),
                _ => true,
            };
            if (!ok)
            {
                throw new FormatException($"{fileName}:{a.Line}: no virtual input named '{a.Name}'");
            }
        }
    }

    /// <summary>Something for the ad stand-in: a script asked to close the ad on screen.</summary>
    public Action? CloseAd { get; set; }

    /// <summary>Applies what is due before the frame that starts at <paramref name="unscaledTime"/>.</summary>
    public void Apply(Runtime runtime, double unscaledTime)
    {
        foreach (string name in _releaseNextFrame)
        {
            runtime.Input.SetScriptButton(name, false);
        }
        _releaseNextFrame.Clear();
        _keysThisFrame.Clear();
        while (_next < _actions.Count && _actions[_next].Time <= unscaledTime + 1e-9)
        {
            ScriptAction a = _actions[_next++];
            switch (a.Verb)
            {
                case ScriptVerb.Axis: runtime.Input.SetScriptAxis(a.Name, a.Value); break;
                case ScriptVerb.Down: runtime.Input.SetScriptButton(a.Name, true); break;
                case ScriptVerb.Up: runtime.Input.SetScriptButton(a.Name, false); break;
                case ScriptVerb.Press:
                    runtime.Input.SetScriptButton(a.Name, true);
                    _releaseNextFrame.Add(a.Name);
                    break;
                case ScriptVerb.Click: runtime.QueueClick(a.Name); break;
                case ScriptVerb.Key: _keysThisFrame.Add(Enum.Parse<Key>(a.Name, ignoreCase: true)); break;
                case ScriptVerb.AdClose: CloseAd?.Invoke(); break;
            }
        }
    }

    /// <summary>Adds this frame's scripted keys to what the devices read.</summary>
    public void PressKeys(RawInput raw)
    {
        foreach (Key k in _keysThisFrame)
        {
            raw.Keys[(int)k] = true;
        }
    }
}
