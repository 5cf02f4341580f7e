using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Content.Bullets;

/// <summary>What the rounds are made of: a trail left behind, a picture that flies, and the nodes that end a flight.</summary>
public static class Rounds
{
    /// <summary>Above the figures, so that what flies reads over the thrower's hand it leaves.</summary>
    public const int SpriteOrder = 56;

    public static Transform Trail(SceneObject root, string from, string to, float width = 0.5f, float time = 0.25f)
    {
        var trail = new SceneObject("Trail", root.Transform);
        trail.Add(new TrailRenderer { time = time, widthMultiplier = width, colorGradient = new Gradient(Color.FromHex(from), Color.FromHex(to)) });
        return trail.Transform;
    }

    /// <summary>The picture of what flies, turning with the round's right axis as it goes.</summary>
    public static void Picture(SceneObject root, string sprite, float scale = 1, string tint = "#FFFFFF")
    {
        var picture = new SceneObject("Picture", root.Transform);
        picture.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        picture.Add(new SpriteRenderer { sprite = Assets.Exists(sprite) ? Assets.Load<Sprite>(sprite) : null, color = Color.FromHex(tint), sortingOrder = SpriteOrder });
    }

    /// <summary>A chain that ends the round at its <paramref name="bounces"/>-th bounce.</summary>
    public static BulletCounterNode FinishAfter(SceneObject root, int bounces) =>
        root.Add(new BulletCounterNode { activateCount = bounces, attachedNodes = [root.Add(new BulletFinishNode())] });
}
