using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>Tints the labels of an interface button while a finger holds it; sliding off or lifting restores them.</summary>
public sealed class UIButtonChangeTextColor : UIButtonPressLook<Text, Color>
{
    public Color pressedColor = new(0.8f, 0.8f, 0.8f);

    protected override Text? PartOf(Transform child) => child.Object.Get<Text>();

    protected override Color Read(Text part) => part.color;

    protected override void Write(Text part, Color value) => part.color = value;

    protected override Color Pressed(Color normal) => pressedColor;
}
