using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>Lettering that lets touches through, for what shows over the play field without being pressed.</summary>
public static class Words
{
    public static Text Label(Transform parent, string name, Place place, string text = "", string? key = null, float size = 56, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var label = Ui.Label(parent, name, place, text, key, size, alignment, color);
        label.raycastTarget = false;
        return label;
    }
}
