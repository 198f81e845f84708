using System.Numerics;

namespace Vinebound.Engine.Ui;

/// <summary>
/// A shown element with the parts the painter draws from, looked up once for many frames (see
/// <see cref="ShownParts"/>), and its box as of <see cref="ShownParts.Painted"/>'s layout count.
/// </summary>
internal record struct ShownElement(UiRect Rect, UiImage? Image, OnScreenStick? Stick, Label? Label, Button? Button, OnScreenButton? Touch)
{
    public Vector4 Box;
}
