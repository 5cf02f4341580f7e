/*
 * Builds the scare as one full-screen holder with three layers, from back to front: the dark red
 * flicker, the face and the party greeting. UIJumpScare on the holder receives the flicker and the
 * greeting as objects, the face as an image and both sounds as audio sources. The build switches
 * nothing on or off and plays nothing, so the sequence belongs to that component.
 */
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.UI.Seasonal;

namespace Deadbounce.Content.Interface.Screens.Map;

/// <summary>The scare over the level: a red flicker behind a zombie face that fills the screen, then a party greeting.</summary>
public static class JumpScareScreen
{
    public const string Scream = "Sounds/scream";
    public const string PartyHorn = "Sounds/party_horn";

    public static UIJumpScare Build(LayoutRect canvas)
    {
        var holder = Ui.Group(canvas, "JumpScare", Place.Fill());
        // The negative margin lets the flicker reach 20 past each edge of the screen.
        var flicker = Ui.Group(holder, "Flicker", Place.Fill(-20));
        flicker.Object.Add(new Image { color = Color.FromHex("#3A0E1E").WithAlpha(0.92f) });
        // No sprite is set here; the popup gets the picture's path as imagePath and this image to
        // show it in. The aspect is kept, so the face is not stretched to 1300 by 1100.
        var scare = Ui.Group(holder, "Scare", Place.Centre(1300, 1100)).Object.Add(new Image { preserveAspect = true, raycastTarget = false });
        var greeting = Ui.Group(holder, "Greeting", Place.Fill());
        Ui.Icon(greeting, "PumpkinLeft", Place.Centre(300, 300, -560, -40), MapArt.Pumpkin);
        Ui.Icon(greeting, "PumpkinRight", Place.Centre(300, 300, 560, -40), MapArt.Pumpkin);
        Words.Label(greeting, "Words", Place.Centre(1200, 260), key: "HAPPY_HALLOWEEN", size: 130, color: SpookyPrompt.PumpkinTint);
        // Both sources wait for a call to play, since playOnAwake would sound them as soon as the
        // holder wakes.
        var scream = holder.Object.Add(new AudioSource { clip = AudioClip.Load(Scream), playOnAwake = false });
        var horn = holder.Object.Add(new AudioSource { clip = AudioClip.Load(PartyHorn), playOnAwake = false });
        return holder.Object.Add(new UIJumpScare
        {
            imagePath = MapArt.Scare,
            flickerObject = flicker.Object,
            happyHalloweenObject = greeting.Object,
            scareImage = scare,
            scream = scream,
            partyHorn = horn,
        });
    }
}
