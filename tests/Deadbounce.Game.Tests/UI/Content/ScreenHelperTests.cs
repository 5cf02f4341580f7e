/*
 * Checks the Ui helpers that build canvases, panels, labels and buttons, first with no sprites
 * registered, then with baked ones. The tests build a small screen on a stage, tick once so the
 * layout settles, then move a pointer through the static UiStage and read the state of the
 * controls. Sprite registration decides which objects a helper creates, so it has to come before
 * the helper call. The last test reads the baked atlas itself and confirms that the sprite names
 * used here are in it.
 */
using System.Numerics;
using Deadbounce.Content.Interface;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.UI.Content;

[Collection(RuntimeCollection.Name)]
public sealed class ScreenHelperTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's stage;
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly UiStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_fat_button_sinks_onto_its_lip_while_held_clicks_once_and_lets_go()
    {
        var canvas = Ui.Canvas("Screen");
        var clicks = 0;
        var button = Ui.Button(canvas.Rect, "Play", Place.Centre(300, 120), "Play", onClick: () => clicks++);
        UiStage.Tick();
        // With time stopped, the button still has to reach full press and come back within 0.1 of
        // running, so its motion cannot depend on game time.
        UiStage.StopTime();

        UiStage.Down(UiStage.Centre);
        UiStage.Run(0.1f);
        Assert.Equal(1f, button.PressAmount);
        Assert.True(InterfaceEvents.HasSelection);

        UiStage.Up(UiStage.Centre);
        UiStage.Run(0.1f);
        Assert.Equal(1, clicks);
        Assert.Equal(0f, button.PressAmount);
        Assert.False(InterfaceEvents.HasSelection);
        // The lip stays where it is: it is beside the face, not under the control that sinks.
        Assert.Null(button.Object.Parent!.Find("Lip")!.GetInParent<Button>());
        Assert.Equal("Play", button.Object.Find("Caption")!.Get<Text>()!.text);
    }

    [Fact]
    public void A_panel_draws_its_shadow_first_and_catches_touches_on_its_face()
    {
        var canvas = Ui.Canvas("Screen");
        var panel = Ui.Panel(canvas.Rect, "Card", Place.TopLeft(400, 300, 20, 30));
        var label = Ui.Label(panel, "Title", Place.Top(360, 80, 20), "Hello");
        UiStage.Tick();

        Assert.Equal(["Shadow", "Face", "Title"], panel.Children.Select(c => c.Object.Name));
        Assert.False(panel.Find("Shadow")!.Object.Get<Image>()!.raycastTarget);
        Assert.True(panel.Find("Face")!.Object.Get<Image>()!.raycastTarget);
        // The card covers x 20 to 420 and, measured from the top, y 30 to 330. Its middle is (220,
        // 180) from the top, which is 1080 - 180 = 900 in screen coordinates that grow upwards.
        // The next point, x 800, lies well beyond the right edge.
        Assert.True(InterfaceEvents.IsOverInterface(new Vector2(220, 1080 - 180)));
        Assert.False(InterfaceEvents.IsOverInterface(new Vector2(800, 540)));
        var bounds = panel.WorldBounds;
        Assert.Equal((20f, 1080f - 30f), (bounds.Min.X, bounds.Max.Y));
        Assert.NotNull(label.Object.Get<Outline>());
        Assert.True(label.bestFit);
    }

    [Fact]
    public void The_baked_button_swaps_to_its_sunk_picture_and_moves_its_caption_while_held()
    {
        var up = new Picture();
        var pressed = new Picture();
        // The sprites are registered before any helper runs, because the helpers pick the baked
        // look while they build: one Face with no Shadow object, and no Lip beside the button.
        Assets.Register(InterfaceAssets.ButtonUpSprite, () => up);
        Assets.Register(InterfaceAssets.ButtonPressedSprite, () => pressed);
        Assets.Register(InterfaceAssets.PanelSprite, static () => new Picture());
        try
        {
            var canvas = Ui.Canvas("Screen");
            var panel = Ui.Panel(canvas.Rect, "Card", Place.Centre(800, 600));
            var button = Ui.Button(panel, "Play", Place.Centre(300, 120), "Play");
            var face = button.Get<Image>()!;
            var caption = (LayoutRect)button.Object.Find("Caption")!.Transform;
            UiStage.Tick();
            var rest = caption.AnchoredPosition.Y;

            Assert.Equal(["Face", "Play"], panel.Children.Select(c => c.Object.Name));
            Assert.Null(button.Object.Parent!.Find("Lip"));
            Assert.Same(up, face.sprite);

            UiStage.Down(UiStage.Centre);
            Assert.Same(pressed, face.sprite);
            Assert.Equal(rest - Ui.ButtonSinkDepth, caption.AnchoredPosition.Y);
            // The button reaches 150 to each side of the centre, so 500 to the right leaves it
            // with the pointer still down. It must come up at once, without waiting for the
            // release.
            UiStage.Move(UiStage.Centre + new System.Numerics.Vector2(500, 0));
            Assert.Same(up, face.sprite);
            Assert.Equal(rest, caption.AnchoredPosition.Y);
            UiStage.Move(UiStage.Centre);
            UiStage.Up(UiStage.Centre);
            Assert.Same(up, face.sprite);
            Assert.Equal(rest, caption.AnchoredPosition.Y);
            Assert.Equal(0f, button.PressAmount);
            Assert.Null(InterfaceAssets.Sprite("Interface/Nowhere"));
        }
        finally
        {
            // Registrations are static and would outlive this test, giving later tests the baked
            // look when they expect the plain one.
            Assets.Clear();
        }
    }

    [Fact]
    public void The_bake_holds_every_picture_that_the_helpers_ask_for()
    {
        var bytes = ContentFiles.ReadBytes(BakedContent.AtlasIndex);
        Assert.NotNull(bytes);
        var atlas = SpriteAtlasIndex.Read(bytes);
        foreach (var name in new[] { InterfaceAssets.PanelSprite, InterfaceAssets.ButtonUpSprite, InterfaceAssets.ButtonPressedSprite })
        {
            // The name doubles as the failure message, so a missing picture is identified by its
            // key.
            Assert.True(atlas.TryGet(name, out var sprite), name);
            Assert.NotNull(sprite.Border);
        }
    }

    /// <summary>
    /// Fixed measurements with no texture are enough, since the test tells the up and pressed
    /// pictures apart by reference.
    /// </summary>
    private sealed class Picture : Asset, IUiSprite
    {
        public Vector2 PixelSize => new(64);

        public Vector2 UvMin => Vector2.Zero;

        public Vector2 UvMax => Vector2.One;

        public Vector4 Border => new(16);

        public object? Texture => null;
    }
}
