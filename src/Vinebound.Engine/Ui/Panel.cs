using Vinebound.Engine.Core;

namespace Vinebound.Engine.Ui;

/// <summary>
/// A group of UI elements shown and hidden together. While a modal panel is shown, the keyboard
/// and gamepad move only among its own buttons.
/// </summary>
public sealed class Panel : Component
{
    private bool _modal;

    public bool Modal
    {
        get => _modal;
        set
        {
            if (_modal != value)
            {
                _modal = value;
                UiControls.Changed();
            }
        }
    }
}
