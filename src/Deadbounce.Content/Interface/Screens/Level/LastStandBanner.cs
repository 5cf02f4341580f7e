/*
 * Builds the last-stand banner, hidden at first, from a ribbon, two large words and a line of
 * text, and hands the moving parts to a UILastStand on its root.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>The last-stand banner: a red ribbon across the screen, "Last" sliding in from the left and "Stand!" from the right.</summary>
public static class LastStandBanner
{
    public static UILastStand Build(LayoutRect canvas)
    {
        var root = Ui.Group(canvas, "LastStand", Place.Centre(1920, 420, 0, 80));
        var ribbonHolder = Ui.Group(root, "Ribbon", Place.Centre(2000, 300));
        var ribbon = LevelIcon.Board(ribbonHolder, "Board", Place.Fill(), LevelArt.Ribbon, LevelArt.Alarm);
        var framing = LevelMotion.Pop(ribbon.Object, realTime: true);
        var words = Ui.Group(root, "Words", Place.Centre(1600, 240));
        // The two boxes leave a gap of 1600 - 2 * 760 = 80 in the middle; aligning this word right
        // and the other left brings them together across it.
        var last = Words.Label(words, "Last", Place.Left(760, 220, 0), key: "LAST_STAND_LAST", size: 170, alignment: TextAnchor.MiddleRight);
        var stand = Words.Label(words, "Stand", Place.Right(760, 220, 0), key: "LAST_STAND_STAND", size: 170, alignment: TextAnchor.MiddleLeft, color: InterfaceColors.Sticker);
        var line = Words.Label(root, "Description", Place.Bottom(1400, 80, -10), key: "LAST_STAND_TEXT", size: 52);
        var description = LevelMotion.Pop(line.Object, realTime: true);
        // The root is switched off before UILastStand is added and is returned that way, so
        // nothing of the banner shows until the root is made active.
        root.Object.SetActive(false);
        // The travel values mirror each other in sign: one word runs from -1800 to 1900, the other
        // from 1800 to -1900. Change them in pairs, or the words no longer move symmetrically.
        return root.Object.Add(new UILastStand
        {
            lastText = last.Transform,
            standText = stand.Transform,
            lastStartSettings = new Vector3(-1800, 0, 0),
            lastEndSettings = new Vector3(1900, 0, 0),
            standStartSettings = new Vector3(1800, 0, 0),
            standEndSettings = new Vector3(-1900, 0, 0),
            framing = framing,
            description = description,
        });
    }
}
