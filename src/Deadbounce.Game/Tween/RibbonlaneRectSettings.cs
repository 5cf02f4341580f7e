/*
 * Holds a set of optional layout targets and copies them to and from a rectangle. The indexer,
 * Read and Write share one numbering of the properties, which lets the loops treat them uniformly
 * by index. Capturing a rectangle through the second constructor before it is changed gives a
 * settings object whose SnapTransform restores the captured properties.
 */
using System.Numerics;

namespace Deadbounce.Game.Tween;

/// <summary>An authored target state of a layout rectangle: one optional value per layout property.</summary>
[Serializable]
public sealed class RibbonlaneRectSettings
{
    /// <summary>
    /// Bounds every loop over the properties. A new property needs this count raised and a matching
    /// case in the indexer, Read and Write.
    /// </summary>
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
    public RibbonlaneRectSettings(RibbonlaneRectSettings g, ITweenRect r)
    {
        for (var i = 0; i < PropertyCount; i++)
        {
            // The field initialisers have already run, so this is the new object's own value and
            // writing to it leaves g untouched. Disabled properties are read too, but
            // SnapTransform skips them.
            var value = this[i];
            value.enabled = g[i].enabled;
            value.targetValue = Read(r, i);
        }
    }

    /// <summary>
    /// Index 6 falls to the default arm, and so does any index out of range, so a wrong index
    /// reaches sizeDelta instead of throwing.
    /// </summary>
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
    public void SnapTransform(ITweenRect r)
    {
        for (var i = 0; i < PropertyCount; i++)
        {
            if (this[i].enabled)
                Write(r, i, this[i].targetValue);
        }
    }

    internal static Vector2 Read(ITweenRect r, int property) => property switch
    {
        0 => r.anchoredPosition,
        1 => r.anchorMax,
        2 => r.anchorMin,
        3 => r.offsetMax,
        4 => r.offsetMin,
        5 => r.pivot,
        _ => r.sizeDelta,
    };

    internal static void Write(ITweenRect r, int property, Vector2 value)
    {
        switch (property)
        {
            case 0:
                r.anchoredPosition = value;
                break;
            case 1:
                r.anchorMax = value;
                break;
            case 2:
                r.anchorMin = value;
                break;
            case 3:
                r.offsetMax = value;
                break;
            case 4:
                r.offsetMin = value;
                break;
            case 5:
                r.pivot = value;
                break;
            default:
                r.sizeDelta = value;
                break;
        }
    }
}
