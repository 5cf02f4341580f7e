namespace Deadbounce.Game.Foundation.Input;

/// <summary>The argument of a press: whether the finger came down on the collider (true) or slid off it (false).</summary>
public readonly struct PressInfo(bool p, InputWrapper w)
{
    public readonly bool pressed = p;
    public readonly InputWrapper input = w;
}
