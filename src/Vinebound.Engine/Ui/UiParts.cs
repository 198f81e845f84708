using Vinebound.Engine.Core;

namespace Vinebound.Engine.Ui;

/// <summary>
/// The UI parts on one element's object, as <see cref="GameObject.GetComponent{T}"/> finds them,
/// looked up again only after a component joined the object or the object was removed: the UI's
/// passes ask for them several times an element every frame.
/// </summary>
internal sealed class UiParts
{
    private int _version = -1;

    public Button? Button { get; private set; }

    public OnScreenButton? Touch { get; private set; }

    public OnScreenStick? Stick { get; private set; }

    public UiImage? Image { get; private set; }

    public Label? Label { get; private set; }

    public Panel? Panel { get; private set; }

    /// <summary>The parts, looked up again first if <paramref name="o"/> has gained or lost a component since.</summary>
    public UiParts Of(GameObject o)
    {
        if (o.ComponentsVersion != _version)
        {
            _version = o.ComponentsVersion;
            Button = o.GetComponent<Button>();
            Touch = o.GetComponent<OnScreenButton>();
            Stick = o.GetComponent<OnScreenStick>();
            Image = o.GetComponent<UiImage>();
            Label = o.GetComponent<Label>();
            Panel = o.GetComponent<Panel>();
        }
        return this;
    }
}
