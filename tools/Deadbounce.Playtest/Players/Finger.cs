using System.Numerics;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Play.Characters;

namespace Deadbounce.Playtest.Players;

/// <summary>The first finger on the screen: where an aim puts it, pressing, sliding and lifting it a frame at a time, and taps on buttons.</summary>
public sealed class Finger(GameSession session)
{
    /// <summary>A finger keeps this far inside the picture's edge.</summary>
    public const float ScreenMargin = 6;

    private Vector2 _position;

    private Character character => session.manager?.character as Character ?? throw new PlaytestException("the level has no character");

    /// <summary>Where the finger must be on the screen for this aim.</summary>
    public Vector2 ScreenOf(Drag d) => Camera.Main!.WorldToScreenPoint(d.From(character.muzzle)).XY();

    /// <summary>A finger can be there: inside the picture and far enough from the muzzle that the aim is not cancelled.</summary>
    public bool Reachable(Drag d)
    {
        if (d.pull <= Character.CancelDistance + 0.5f)
            return false;
        var p = ScreenOf(d);
        return p.X >= ScreenMargin && p.Y >= ScreenMargin && p.X <= Engine.Platform.Screen.Width - ScreenMargin && p.Y <= Engine.Platform.Screen.Height - ScreenMargin;
    }

    /// <summary>A place the finger can come down for an aim: reachable and clear of the interface.</summary>
    public bool Pressable(Drag d) => Reachable(d) && !InterfaceEvents.IsOverInterface(ScreenOf(d));

    /// <summary>Puts the finger down for this aim; false when it landed on the interface or the character did not take it.</summary>
    public bool Press(Drag d)
    {
        if (!Pressable(d))
            return false;
        _position = ScreenOf(d);
        Touches.FingerDown(0, _position);
        session.Step();
        if (character.touched)
            return true;
        Touches.FingerUp(0, _position);
        session.Step();
        return false;
    }

    /// <summary>Slides the held finger to this aim, for one frame.</summary>
    public void Move(Drag d)
    {
        _position = ScreenOf(d);
        Touches.FingerMove(0, _position);
        session.Step();
    }

    public void Release()
    {
        Touches.FingerUp(0, _position);
        session.Step();
    }

    /// <summary>Taps the middle of a button when it is the interface's top target there.</summary>
    public bool Tap(Button b)
    {
        if (b.Transform is not LayoutRect rect)
            return false;
        var centre = rect.WorldBounds.Center;
        if (!InterfaceEvents.IsOverInterface(centre))
            return false;
        Touches.FingerDown(0, centre);
        session.Step();
        Touches.FingerUp(0, centre);
        session.Step();
        return true;
    }

    /// <summary>An aim drawn from the generator that the finger can come down on.</summary>
    public Drag RandomDrag(Random random, float minPull = 10, float maxPull = 30)
    {
        for (var i = 0; i < 200; i++)
        {
            var d = new Drag((float)(random.NextDouble() * 360), minPull + (float)random.NextDouble() * (maxPull - minPull));
            if (Pressable(d))
                return d;
        }
        throw new PlaytestException("no place on the screen to aim from");
    }
}
