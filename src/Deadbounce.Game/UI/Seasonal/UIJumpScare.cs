using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Services;

namespace Deadbounce.Game.UI.Seasonal;

/// <summary>
/// Halloween's spooky mode: with it on, a shot may stop the game for a shaking scare with a scream, then a greeting
/// with a party horn; the mode then switches itself off. Outside the Halloween window the component removes itself.
/// It also keeps the mode's preferences, which the prompt and the options read and write.
/// </summary>
public sealed class UIJumpScare : Component
{
    public const string showSpookyModePromptKey = "showSpookyModePrompt";
    public const string spookyModeKey = "spookyMode";
    public const string halloweenResetKey = "halloweenReset";
    public const float shakeSeconds = 0.75f;
    public const float pauseSeconds = 0.75f;
    public const float greetingSeconds = 4;
    public const int shakeRange = 10;

    public string imagePath = "";
    public SceneObject? flickerObject;
    public SceneObject? happyHalloweenObject;
    public Image? scareImage;
    public AudioSource? scream;
    public AudioSource? partyHorn;

    public bool preparingScare;

    private bool _holdingFire;
    private int _holdFrames;

    public bool scaring { get; private set; }

    public static bool showSpookyModePrompt => Holidays.isHalloween && Preferences.GetInt(showSpookyModePromptKey, 1) == 1;

    public static bool hasShownSpookyModePrompt => Preferences.GetInt(showSpookyModePromptKey, 1) == 0;

    public static bool spookyMode
    {
        get => Holidays.isHalloween && Preferences.GetInt(spookyModeKey, 0) == 1;
        set => Store(spookyModeKey, value ? 1 : 0);
    }

    public static void OnShowSpookyModePrompt() => Store(showSpookyModePromptKey, 0);

    protected override void WhenCreated()
    {
        if (!Holidays.isHalloween)
        {
            Object.Destroy();
            return;
        }
        var year = Time.UtcNow.Year;
        if (Preferences.GetInt(halloweenResetKey, 0) != year)
        {
            // Each Halloween offers the prompt again, with the mode off.
            Store(halloweenResetKey, year);
            Store(showSpookyModePromptKey, 1);
            Store(spookyModeKey, 0);
        }
        flickerObject?.SetActive(false);
        scareImage?.Object.SetActive(false);
        happyHalloweenObject?.SetActive(false);
        if (scareImage is not null && imagePath.Length > 0 && Assets.Exists(imagePath))
            scareImage.sprite = Assets.Load<Asset>(imagePath) as IUiSprite;
    }

    /// <summary>Every frame of an aim: the first frame of a hold decides whether its shot scares, one chance in the shots left.</summary>
    public void HoldingFire(int shotsRemaining)
    {
        if (_holdingFire)
        {
            _holdFrames++;
            return;
        }
        _holdingFire = true;
        _holdFrames = 0;
        preparingScare = spookyMode && Rng.Range(0, shotsRemaining) == 0;
    }

    public void ReleaseFire()
    {
        _holdingFire = false;
        if (!preparingScare)
            return;
        preparingScare = false;
        spookyMode = false;
        Time.TimeScale = 0;
        StartRoutine(Scare());
    }

    private IEnumerator Scare()
    {
        scaring = true;
        flickerObject?.SetActive(true);
        scareImage?.Object.SetActive(true);
        scream?.Play();
        var image = scareImage?.Transform;
        var home = image?.LocalPosition ?? Vector3.Zero;
        for (var t = 0f; t < shakeSeconds; t += Time.UnscaledDeltaTime)
        {
            if (image is not null)
                image.LocalPosition = home + new Vector3(Rng.Range(-shakeRange, shakeRange), Rng.Range(-shakeRange, shakeRange), 0);
            yield return null;
        }
        if (image is not null)
            image.LocalPosition = home;
        scareImage?.Object.SetActive(false);
        yield return Wait.RealSeconds(pauseSeconds);
        happyHalloweenObject?.SetActive(true);
        partyHorn?.Play();
        yield return Wait.RealSeconds(greetingSeconds);
        flickerObject?.SetActive(false);
        happyHalloweenObject?.SetActive(false);
        Time.TimeScale = 1;
        scaring = false;
    }

    private static IPreferenceStore Preferences => PlatformServices.Preferences;

    private static void Store(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }
}
