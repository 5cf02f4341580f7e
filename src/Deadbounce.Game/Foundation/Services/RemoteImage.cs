using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Foundation.Services;

/// <summary>One downloaded picture: its texture, shown as a sprite with its pivot at the bottom-left corner.</summary>
public sealed class RemoteImage
{
    public string id = "";
    public Texture texture;
    public Sprite sprite;

    internal RemoteImage(Texture texture)
    {
        this.texture = texture;
        sprite = new Sprite(texture, new Engine.Maths.Rect(0, 0, texture.Width, texture.Height), System.Numerics.Vector2.Zero, 1);
    }
}
