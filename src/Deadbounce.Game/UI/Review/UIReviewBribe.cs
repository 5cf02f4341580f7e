using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Review;

/// <summary>
/// The thank-you that comes with the one-time review reward: a first page asks for an opinion and leads to a page
/// that asks for a store review or to one that offers to write to us. The gold is given before it shows, whatever
/// the player picks; every way out hides the screen, then runs the close callback once.
/// </summary>
public sealed class UIReviewBribe : UIPopup
{
    /// <summary>The game's page in the app store and our contact page: settings, empty to do nothing.</summary>
    public static string storePageAddress = "";
    public static string contactPageAddress = "";

    public TweenVisibleBase? bribeScreen;
    public TweenVisibleBase? emailScreen;
    public TweenVisibleBase? reviewScreen;

    static UIReviewBribe() => Runtime.OnReset(static () => (storePageAddress, contactPageAddress) = ("", ""));

    /// <summary>The platform's own review prompt is not used.</summary>
    public static bool UseNativeReviewRequest() => false;

    public void ShowWithCloseCallback(Action? closeCallback) => Show(null, closeCallback, 0);

    /// <summary>The HUD opens it as a popup; it always starts again on the first page.</summary>
    public override void Show(Action? onShown, Action? onClosed, float additionalDelay)
    {
        if (bribeScreen is not null)
            bribeScreen.visible = true;
        if (emailScreen is not null)
            emailScreen.visible = false;
        if (reviewScreen is not null)
            reviewScreen.visible = false;
        base.Show(onShown, onClosed, additionalDelay);
    }

    public void ShowEmailScreen() => bribeScreen?.Hide(() => emailScreen?.Show());

    public void ShowReviewScreen() => bribeScreen?.Hide(() => reviewScreen?.Show());

    public void ReviewApp()
    {
        Open(storePageAddress);
        Close();
    }

    public void Email()
    {
        Open(contactPageAddress);
        Close();
    }

    private static void Open(string address)
    {
        if (address.Length > 0)
            PlatformServices.Links.Open(address);
    }
}
