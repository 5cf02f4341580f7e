using System.Globalization;
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Powerups;

namespace Deadbounce.Game.UI.Powerups;

/// <summary>One offer on the roulette: its name and amount, and where the marker stands when it lands on it.</summary>
public sealed class UIBonusItem : Component
{
    public Text? text;
    public Text? count;
    public Vector3 markerPosition;

    private Vector3 _worldMarkerPosition;
    private BonusItemData? _data;

    public BonusItemData? data => _data;

    /// <summary>Where the marker stands on this offer, fixed when the offer is set.</summary>
    public Vector3 worldMarkerPosition => _worldMarkerPosition;

    /// <summary>How likely the roll is to stop here, from the offer's collection.</summary>
    public float weight { get; set; } = 1;

    public void SetData(BonusItemData d)
    {
        if (text is not null)
            text.text = d.itemName;
        if (count is not null)
            count.text = "x" + d.count.ToString(CultureInfo.InvariantCulture);
        _data = d;
        _worldMarkerPosition = Transform.TransformPoint(markerPosition);
    }

    public void PlaceMarker(Transform marker) => marker.Position = Transform.Position + markerPosition;

    public void Select(LevelManager m) => _data?.Select(m, Transform.Position + markerPosition);
}
