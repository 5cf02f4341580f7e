namespace Deadbounce.Engine.Interface;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>A part of the sprite by <see cref="Image.fillAmount"/>, for bars and timers.</summary>
    Filled,
}
