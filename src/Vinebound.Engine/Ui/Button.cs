using System.Reflection;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Ui;

/// <summary>
/// A clickable element. A click runs the listeners bound in scene data first, in their order, then
/// the listeners added by code. A button that is not interactable ignores clicks and shows greyed.
/// </summary>
public sealed class Button : Component
{
    private readonly List<BoundCall> _bound = [];
    private readonly List<Action> _listeners = [];
    private bool _interactable = true, _navigable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                UiControls.Changed();
            }
        }
    }

    /// <summary>Whether keyboard and gamepad focus can land here.</summary>
    public bool Navigable
    {
        get => _navigable;
        set
        {
            if (_navigable != value)
            {
                _navigable = value;
                UiControls.Changed();
            }
        }
    }

    /// <summary>The screen's way back: Escape (or the gamepad's east button) clicks it.</summary>
    public bool Cancel { get; set; }

    public Color32 NormalTint { get; set; } = new(236, 236, 236);
    public Color32 HoverTint { get; set; } = Color32.White;
    public Color32 PressedTint { get; set; } = new(186, 186, 186);
    public Color32 DisabledTint { get; set; } = new(120, 120, 120, 210);

    internal bool Hovered { get; set; }
    internal bool Pressed { get; set; }

    internal IReadOnlyList<BoundCall> BoundCalls => _bound;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Binds a public operation of a component, with no argument or one int argument.</summary>
    public void Bind(Component target, string operation, int? argument)
    {
        Type[] signature = argument is null ? Type.EmptyTypes : [typeof(int)];
        MethodInfo method = target.GetType().GetMethod(operation, BindingFlags.Instance | BindingFlags.Public, signature)
            ?? throw new MissingMethodException($"{target.GetType().Name} has no public operation {operation}({(argument is null ? "" : "int")})");
        _bound.Add(new BoundCall(target, method, argument));
    }

    /// <summary>Clicks as a player would; ignored while not interactable or hidden.</summary>
    public bool Click()
    {
        if (!Interactable || !Exists || !GameObject.ActiveInHierarchy)
        {
            return false;
        }
        foreach (BoundCall call in _bound.ToArray())
        {
            if (call.Target.Exists)
            {
                call.Method.Invoke(call.Target, call.Argument is int a ? [a] : null);
            }
        }
        foreach (Action listener in _listeners.ToArray())
        {
            listener();
        }
        return true;
    }

    internal Color32 CurrentTint => !Interactable ? DisabledTint : Pressed ? PressedTint : Hovered ? HoverTint : NormalTint;

    protected internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        foreach (BoundCall call in ((Button)source)._bound)
        {
            _bound.Add(call with { Target = (Component)remap(call.Target)! });
        }
    }

    internal readonly record struct BoundCall(Component Target, MethodInfo Method, int? Argument);
}
