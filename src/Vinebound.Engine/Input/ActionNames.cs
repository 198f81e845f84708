namespace Vinebound.Engine.Input;

/// <summary>How actions are written: on the options screen, and as keys of the settings file.</summary>
public static class ActionNames
{
    public static string Show(InputAction action) => action switch
    {
        InputAction.PickUp => "PICK UP",
        InputAction.Confirm => "MENU CONFIRM",
        InputAction.Back => "MENU BACK",
        _ => action.ToString().ToUpperInvariant(),
    };

    /// <summary>The action's key in the settings file: "left", "pickUp", "confirm"...</summary>
    public static string FileName(InputAction action)
    {
        string name = action.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    public static bool TryParseFileName(string text, out InputAction action)
    {
        foreach (InputAction a in InputBindings.Actions)
        {
            if (string.Equals(FileName(a), text, StringComparison.OrdinalIgnoreCase))
            {
                action = a;
                return true;
            }
        }
        action = default;
        return false;
    }
}
