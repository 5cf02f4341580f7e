using System.Numerics;
using Deadbounce.Engine.Interface;

namespace Deadbounce.Game.Tween;

/// <summary>An authored target state of a layout rectangle: one optional value per layout property.</summary>
[Serializable]
public sealed class RibbonlaneRectSettings
{
    internal const int PropertyCount = 7;

    public RibbonlaneRectValue anchoredPosition = new();
    public RibbonlaneRectValue anchorMax = new();
    public RibbonlaneRectValue anchorMin = new();
    public RibbonlaneRectValue offsetMax = new();
    public RibbonlaneRectValue offsetMin = new();
    public RibbonlaneRectValue pivot = new();
    public RibbonlaneRectValue sizeDelta = new();

    public RibbonlaneRectSettings()
    {
    }

    /// <summary>The same enabled properties as g, holding r's current layout, so a rectangle can snap back to it.</summary>
    public RibbonlaneRectSettings(RibbonlaneRectSettings g, LayoutRect r)
    {
        for (var i = 0; i < PropertyCount; i++)
        {
            var value = this[i];
            value.enabled = g[i].enabled;
            value.targetValue = Read(r, i);
        }
    }

    internal RibbonlaneRectValue this[int property] => property switch
    {
        0 => anchoredPosition,
        1 => anchorMax,
        2 => anchorMin,
        3 => offsetMax,
        4 => offsetMin,
        5 => pivot,
        _ => sizeDelta,
    };

    /// <summary>Writes every enabled value onto r at once, in field order.</summary>
    public void SnapTransform(LayoutRect r)
    {
        for (var i = 0; i < PropertyCount; i++)
        {
            if (this[i].enabled)
                Write(r, i, this[i].targetValue);
        }
    }

    internal static Vector2 Read(LayoutRect r, int property) => property switch
    {
        0 => r.AnchoredPosition,
        1 => r.AnchorMax,
        2 => r.AnchorMin,
        3 => r.OffsetMax,
        4 => r.OffsetMin,
        5 => r.Pivot,
        _ => r.SizeDelta,
    };

    internal static void Write(LayoutRect r, int property, Vector2 value)
    {
        switch (property)
        {
            case 0:
                r.AnchoredPosition = value;
                break;
            case 1:
                r.AnchorMax = value;
                break;
            case 2:
                r.AnchorMin = value;
                break;
            case 3:
                r.OffsetMax = value;
                break;
            case 4:
                r.OffsetMin = value;
                break;
            case 5:
                r.Pivot = value;
                break;
            default:
                r.SizeDelta = value;
                break;
        }
    }
}
