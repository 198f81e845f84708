using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Game.sound;

namespace Vinebound.Game.level;

/// <summary>
/// The hidden menu of four icons behind a toggle button. The flag records the last request; the
/// icons change only when the delayed call runs, so quick presses can leave them out of step.
/// </summary>
public sealed class buttonsHolder : Component
{
    /// <summary>Delay before the icons hide after a closing press, s.</summary>
    public const float HideDelay = 0.3f;

    /// <summary>Delay before the icons show after an opening press, s.</summary>
    public const float ShowDelay = 0.5f;

    /// <summary>The toggle button's turn while the icons show, degrees about the view axis.</summary>
    public const float OpenRotation = -180f;

    public GameObject menuButton = null!;
    public GameObject moreGames = null!;
    public GameObject rateUs = null!;
    public GameObject share = null!;
    public GameObject facebook = null!;
    public Vector3 startPos;
    public Vector3 nextPos;
    private bool menuIsShowed;

    public void showHiddenMenu()
    {
        Sfx.Click(Runtime);
        if (menuIsShowed)
        {
            Invoke(nameof(theIconsOff), HideDelay);
            menuIsShowed = false;
        }
        else
        {
            Invoke(nameof(theIconsOn), ShowDelay);
            menuIsShowed = true;
        }
    }

    public void theIconsOn()
    {
        SetIcons(true);
        menuButton.Transform.Rotation = OpenRotation;
    }

    public void theIconsOff()
    {
        SetIcons(false);
        menuButton.Transform.Rotation = 0f;
    }

    private void SetIcons(bool shown)
    {
        moreGames.SetActive(shown);
        rateUs.SetActive(shown);
        share.SetActive(shown);
        facebook.SetActive(shown);
    }
}
