namespace Vinebound.Engine.Ui;

/// <summary>
/// The notice that progress could not be saved: shown through the UI's notice card once a run,
/// the first time the store's write fails. The store keeps trying and the log has the cause; the
/// player only needs to know once.
/// </summary>
public sealed class SaveNotice
{
    public const string Text = "progress could not be saved";

    private readonly UiSystem _ui;

    internal SaveNotice(UiSystem ui) => _ui = ui;

    /// <summary>Whether the notice has been shown in this run (it never comes back).</summary>
    public bool WasShown { get; private set; }

    /// <summary>Whether the notice is on the screen now.</summary>
    public bool Visible => _ui.NoticeText == Text;

    /// <summary>Shows the notice, unless it has been shown before.</summary>
    public void Show()
    {
        if (WasShown)
            return;
        WasShown = true;
        _ui.Notify(Text);
    }
}
