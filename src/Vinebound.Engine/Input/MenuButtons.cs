using Vinebound.Engine.Backend;

namespace Vinebound.Engine.Input;

/// <summary>
/// The menus' own named buttons: "Submit" clicks the focused button, "Cancel" the screen's way back.
/// Menus read them only through here, so whichever keys and pad buttons they are bound to apply
/// to every screen and panel alike.
/// </summary>
public static class MenuButtons
{
    public const string Submit = "Submit";
    public const string Cancel = "Cancel";

    /// <summary>True in the frame the named menu button went down.</summary>
    public static bool Pressed(VirtualInput input, string name)
    {
        switch (name)
        {
            case Submit:
                // Alt+Enter switches full screen; it is not a click.
                bool alt = input.Raw.IsDown(Key.LeftAlt) || input.Raw.IsDown(Key.RightAlt);
                return (input.KeyPressed(Key.Enter) && !alt) || input.PadPressed(PadButton.South);
            case Cancel:
                return input.KeyPressed(Key.Escape) || input.PadPressed(PadButton.East);
            default:
                throw new ArgumentException($"'{name}' is not a menu button (Submit, Cancel)", nameof(name));
        }
    }
}
