/*
 * Builds the rampage banner hidden and returns the UIRampage that runs it. The shade has its own
 * fade, while the ribbon, the word and the line below are separate motions gathered in one
 * TweenVisibleContainer on the stage. UIRampage gets both, as background and description.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>The rampage banner: the word slams down onto a blazing ribbon, double points underneath, and it all clears away.</summary>
public static class RampageBanner
{
    public static UIRampage Build(LayoutRect canvas)
    {
        var root = Ui.Group(canvas, "Rampage", Place.Fill());
        var background = LevelMotion.Fade(Ui.Dim(root, "Shade").Object, realTime: true);
        var stage = Ui.Group(root, "Banner", Place.Centre(1920, 520, 0, 60));
        // The ribbon has a holder of its own beside the word, so that each can move without
        // carrying the other along.
        var ribbonHolder = Ui.Group(stage, "Ribbon", Place.Centre(1500, 260));
        LevelIcon.Board(ribbonHolder, "Board", Place.Fill(), LevelArt.Ribbon, LevelArt.Alarm);
        var word = Words.Label(stage, "Word", Place.Centre(1400, 240), key: "RAMPAGE", size: 190, color: InterfaceColors.Sticker);
        // The word comes from 700 above and leaves to 900 below, so it passes downwards through
        // the banner.
        var letter = word.Object.Add(new UIRampageLetter { startSettings = new Vector3(0, 700, 0), endSettings = new Vector3(0, -900, 0) });
        var ribbon = LevelMotion.Pop(ribbonHolder.Object, realTime: true);
        var line = Words.Label(stage, "Description", Place.Bottom(1200, 90, 20), key: "RAMPAGE_TEXT", size: 64);
        var lineMotion = LevelMotion.Pop(line.Object, realTime: true);
        var description = stage.Object.Add(new TweenVisibleContainer());
        // The list sets the order: ribbon, word, line. The delays between them are 0.1 and 0.25,
        // or 0.35 from first to last.
        description.tweens =
        [
            new DelayedTween { tween = ribbon, nextTweenDelay = 0.1f },
            new DelayedTween { tween = letter, nextTweenDelay = 0.25f },
            new DelayedTween { tween = lineMotion },
        ];
        root.Object.SetActive(false);
        return root.Object.Add(new UIRampage { animatorParent = stage.Object, duration = 2.2f, description = description, background = background });
    }
}
