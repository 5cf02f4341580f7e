using Deadbounce.Content.Themes.Kit;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.UI.Map;

namespace Deadbounce.Content.Interface.Screens.Map;

/// <summary>
/// The sky behind the level-info preview: the graded sky of the shown level's theme, from its top colour down to its
/// glow at the horizon, as the level itself is lit.
/// </summary>
public sealed class PreviewSky : Component, IMeshEffect
{
    public UILevelInfo? popup;

    private string? _theme;
    private Color _top;
    private Color _bottom;

    public void ModifyMesh(UiMesh mesh)
    {
        if (!IsActiveAndEnabled || mesh.Vertices.Count == 0)
            return;
        Pick(popup?.level?.themeMenuSettings?.name ?? "");
        var vertices = mesh.Vertices;
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var v in vertices)
        {
            low = MathF.Min(low, v.Position.Y);
            high = MathF.Max(high, v.Position.Y);
        }
        var span = MathF.Max(1e-3f, high - low);
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            vertices[i] = v with { Color = v.Color * Color.Lerp(_bottom, _top, (v.Position.Y - low) / span) };
        }
    }

    private void Pick(string theme)
    {
        if (theme == _theme)
            return;
        _theme = theme;
        var look = Array.Find(ThemeCatalogue.All, l => l.name == theme) ?? ThemeCatalogue.All[0];
        _top = look.skyTop;
        _bottom = look.skyBottom;
    }
}
