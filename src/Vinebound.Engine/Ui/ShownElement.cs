namespace Vinebound.Engine.Ui;

/// <summary>A shown element with the parts the painter draws from, looked up once for many frames (see <see cref="ShownParts"/>).</summary>
internal readonly record struct ShownElement(UiRect Rect, UiImage? Image, OnScreenStick? Stick, Label? Label, Button? Button, OnScreenButton? Touch);
