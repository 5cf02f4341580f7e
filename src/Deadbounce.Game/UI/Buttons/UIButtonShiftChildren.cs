using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>Moves the parts of an interface button while a finger holds it; sliding off or lifting puts them back.</summary>
public sealed class UIButtonShiftChildren : UIButtonPressLook<LayoutRect, Vector2>
{
    public Vector2 pressedShift = new(0, -8);

    protected override LayoutRect? PartOf(Transform child) => child as LayoutRect;

    protected override Vector2 Read(LayoutRect part) => part.AnchoredPosition;

    protected override void Write(LayoutRect part, Vector2 value) => part.AnchoredPosition = value;

    protected override Vector2 Pressed(Vector2 normal) => normal + pressedShift;
}
