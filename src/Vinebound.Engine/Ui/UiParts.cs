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
    private Button? _button;
    private OnScreenButton? _touch;
    private OnScreenStick? _stick;
    private UiImage? _image;
    private Label? _label;
    private Panel? _panel;

    public Button? Button(GameObject o) => Fresh(o)._button;

    public OnScreenButton? Touch(GameObject o) => Fresh(o)._touch;

    public OnScreenStick? Stick(GameObject o) => Fresh(o)._stick;

    public UiImage? Image(GameObject o) => Fresh(o)._image;

    public Label? Label(GameObject o) => Fresh(o)._label;

    public Panel? Panel(GameObject o) => Fresh(o)._panel;

    private UiParts Fresh(GameObject o)
    {
        if (o.ComponentsVersion != _version)
        {
            _version = o.ComponentsVersion;
            _button = o.GetComponent<Button>();
            _touch = o.GetComponent<OnScreenButton>();
            _stick = o.GetComponent<OnScreenStick>();
            _image = o.GetComponent<UiImage>();
            _label = o.GetComponent<Label>();
            _panel = o.GetComponent<Panel>();
        }
        return this;
    }
}
