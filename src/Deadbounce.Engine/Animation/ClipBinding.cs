namespace Deadbounce.Engine.Animation;

/// <summary>A clip's curves matched to the channels of one figure's mixer; -1 where a curve animates nothing.</summary>
internal sealed class ClipBinding(Clip clip, Curve[] curves, int[] channels)
{
    public Clip Clip { get; } = clip;

    public Curve[] Curves { get; } = curves;

    public int[] Channels { get; } = channels;

    public int Version { get; } = clip.Version;
}
