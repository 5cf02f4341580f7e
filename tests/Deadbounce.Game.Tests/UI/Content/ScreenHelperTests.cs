using System.Numerics;
using Deadbounce.Content.Interface;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.UI.Content;

[Collection(RuntimeCollection.Name)]
public sealed class ScreenHelperTests : IDisposable
{
    private readonly UiStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_fat_button_sinks_onto_its_lip_while_held_clicks_once_and_lets_go()
    {
        var canvas = Ui.Canvas("Screen");
        var clicks = 0;
        var button = Ui.Button(canvas.Rect, "Play", Place.Centre(300, 120), "Play", onClick: () => clicks++);
        UiStage.Tick();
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
        Assert.True(InterfaceEvents.IsOverInterface(new Vector2(220, 1080 - 180)));
        Assert.False(InterfaceEvents.IsOverInterface(new Vector2(800, 540)));
        var bounds = panel.WorldBounds;
        Assert.Equal((20f, 1080f - 30f), (bounds.Min.X, bounds.Max.Y));
        Assert.NotNull(label.Object.Get<Outline>());
        Assert.True(label.bestFit);
    }

    [Fact]
    public void Pictures_are_found_by_path_and_a_missing_one_is_none()
    {
        Assets.Register(InterfaceAssets.PanelSprite, static () => new Picture());
        try
        {
            Assert.IsType<Picture>(InterfaceAssets.Sprite(InterfaceAssets.PanelSprite));
            Assert.Null(InterfaceAssets.Sprite("Interface/Nowhere"));

            var canvas = Ui.Canvas("Screen");
            var panel = Ui.Panel(canvas.Rect, "Card", Place.Centre(400, 300));
            Assert.IsType<Picture>(panel.Find("Face")!.Object.Get<Image>()!.sprite);
        }
        finally
        {
            Assets.Clear();
        }
    }

    private sealed class Picture : Asset, IUiSprite
    {
        public Vector2 PixelSize => new(64);

        public Vector2 UvMin => Vector2.Zero;

        public Vector2 UvMax => Vector2.One;

        public Vector4 Border => new(16);

        public object? Texture => null;
    }
}
