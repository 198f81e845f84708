using System.Collections;
using System.Globalization;
using Vinebound.Engine.Core;
using Vinebound.Engine.Share;

namespace Vinebound.Game.share;

/// <summary>
/// The share button: captures the screen as it looks at the end of the frame, saves it in the data
/// folder under the local time, and hands it with <see cref="message"/> to the share mechanism.
/// Presses while a share is under way are ignored, so one press makes one picture and one hand-over.
/// </summary>
public sealed class ShareScreenScript : Component
{
    /// <summary>Picture names: local date and time to the second; two shares in one second share a name.</summary>
    public const string PictureNamePattern = "yyyy-MM-dd-HHmmss";

    public const string Subject = "SUBJECT";

    /// <summary>The type the intent is first given, before the picture's own type replaces it.</summary>
    public const string TextType = "text/plain";

    public const string PictureType = "image/png";

    /// <summary>The registered share button of the runtime running game code now.</summary>
    public static ShareScreenScript? instance => Registry.OfCurrent<ShareScreenScript>();

    private bool isProcessing;
    public string? message;

    /// <summary>The file name a share started at <paramref name="localTime"/> writes.</summary>
    public static string PictureName(DateTime localTime) =>
        localTime.ToString(PictureNamePattern, CultureInfo.InvariantCulture) + ".png";

    /// <summary>The button's action.</summary>
    public void ButtonShare()
    {
        if (!isProcessing)
        {
            StartSequence(ShareScreenshot());
        }
    }

    protected override void OnCreate() => MakeInstance();

    private void MakeInstance() => Runtime.Registry.Register(this);

    private IEnumerator ShareScreenshot()
    {
        isProcessing = true;
        // The picture must show the whole finished frame, after every draw.
        yield return Wait.ForEndOfFrame;
        try
        {
            ShareBridge bridge = Runtime.Share;
            string path = Path.Combine(Runtime.DataFolder, PictureName(bridge.LocalNow()));
            bridge.CapturePng(path);
            HandOver(bridge, path);
        }
        finally
        {
            // Whatever happened, the button must work again for the next share.
            isProcessing = false;
        }
    }

    private void HandOver(ShareBridge bridge, string path)
    {
        ShareIntent intent = bridge.NewIntent();
        intent.SetAction(ShareIntent.ActionSend);
        string picture = bridge.ParseUri(new Uri(Path.GetFullPath(path)).AbsoluteUri);
        intent.PutExtra(ShareIntent.ExtraStream, picture);
        intent.SetType(TextType);
        intent.PutExtra(ShareIntent.ExtraText, message ?? "");
        intent.PutExtra(ShareIntent.ExtraSubject, Subject);
        intent.SetType(PictureType);
        bridge.StartActivity(intent);
    }
}
