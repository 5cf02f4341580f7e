/*
 * Builds the layer on which points fly over the level and gives it a UIPointManager that holds
 * three number displays and one splat. Display and Splatter each describe a template in a
 * callback, catch the component made there in a local and return it to Build. The splats get a
 * group of their own, which the manager takes as their parent.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>The layer of flying points over the whole play field, with its pooled numbers and splats; none of it catches touches.</summary>
public static class PointDisplays
{
    public static UIPointManager Build(LayoutRect canvas)
    {
        var layer = Ui.Group(canvas, "Points", Place.Fill());
        var splats = Ui.Group(layer, "Splats", Place.Fill());
        return layer.Object.Add(new UIPointManager
        {
            pointDisplay = Display("PointDisplay", 64, ""),
            bonusDisplay = Display("BonusDisplay", 52, ""),
            itemDisplay = Display("ItemDisplay", 64, "?"),
            pointSplatter = Splatter(),
            splatterParent = splats,
        });
    }

    private static UIPointDisplay Display(string name, float size, string zeroText)
    {
        // The callback fills this local, so the null-forgiving return relies on Ui.Template
        // running the callback before it returns.
        UIPointDisplay? display = null;
        Ui.Template(name, root =>
        {
            Place.Centre(220, 110).ApplyTo(root);
            var text = Words.Label(root, "Text", Place.Fill(), "+0", size: size);
            text.raycastTarget = false;
            display = root.Object.Add(new UIPointDisplay
            {
                textMesh = text,
                outline = text.Get<Outline>(),
                zeroOverrideText = zeroText,
                zeroOverrideColor = InterfaceColors.Lettering,
            });
        });
        return display!;
    }

    private static UIPointSplatter Splatter()
    {
        // Caught in the same way as in Display; left unset, it would go out as null in spite of
        // the ! operator.
        UIPointSplatter? splatter = null;
        Ui.Template("PointSplat", root =>
        {
            Place.Centre(200, 200).ApplyTo(root);
            var image = LevelIcon.Build(root, "Splat", Place.Fill(), LevelArt.Splat, Color.White);
            splatter = root.Object.Add(new UIPointSplatter { splatterImage = image });
        });
        return splatter!;
    }
}
