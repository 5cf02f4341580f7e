using Deadbounce.Engine.Interface;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Game.UI.Review;

/// <summary>A short survey placed in the scene: its continue button waits for a rating. Nothing opens it and nothing reads it.</summary>
public sealed class UISurvey : TweenVisible
{
    public ToggleGroup? ratingButtons;
    public Button? continueButton;
    public Toggle? likeButton;
    public Toggle? neutralButton;
    public Toggle? dislikeButton;
    public TextInput? comment;

    protected override void EveryFrame()
    {
        if (continueButton is not null)
            continueButton.interactable = ratingButtons?.AnyOn ?? false;
    }

    public override void Hide(Action? callback, float additionalDelay) => base.Hide(callback, additionalDelay);
}
