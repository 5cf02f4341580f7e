/*
 * Pairs a curve family with an in, out or in-out variant and resolves the pair to a
 * RibbonlaneEasing method. The fields can be authored directly or read from a stream, and the
 * choice is resolved when function is read, so later edits to the fields show up in the next read.
 * Pick applies the variant for the families that have three; Linear and Punch ignore easingType.
 */
namespace Deadbounce.Game.Tween;

/// <summary>An authored easing choice, stored in level files as two bytes.</summary>
[Serializable]
public sealed class SerializedRibbonEasing
{
    public EasingFunction easingFunction;
    public EasingType easingType;

    public SerializedRibbonEasing()
    {
    }

    /// <summary>
    /// Reads the family byte, then the type byte, in the order Serialize writes them. The casts
    /// accept any byte, so an unknown value is kept here and only replaced by a fallback when
    /// function is read.
    /// </summary>
    public SerializedRibbonEasing(BinaryReader reader)
    {
        easingFunction = (EasingFunction)reader.ReadByte();
        easingType = (EasingType)reader.ReadByte();
    }

    /// <summary>A new function on every read. Unknown families fall back to Sinusoidal, unknown types to in-out.</summary>
    public Func<float, float, float> function => easingFunction switch
    {
        EasingFunction.Linear => RibbonlaneEasing.Linear.EaseNone,
        EasingFunction.Punch => RibbonlaneEasing.Linear.Punch,
        EasingFunction.Quadratic => Pick(RibbonlaneEasing.Quadratic.EaseIn, RibbonlaneEasing.Quadratic.EaseOut, RibbonlaneEasing.Quadratic.EaseInOut),
        EasingFunction.Back => Pick(RibbonlaneEasing.Back.EaseIn, RibbonlaneEasing.Back.EaseOut, RibbonlaneEasing.Back.EaseInOut),
        EasingFunction.Bounce => Pick(RibbonlaneEasing.Bounce.EaseIn, RibbonlaneEasing.Bounce.EaseOut, RibbonlaneEasing.Bounce.EaseInOut),
        EasingFunction.Circular => Pick(RibbonlaneEasing.Circular.EaseIn, RibbonlaneEasing.Circular.EaseOut, RibbonlaneEasing.Circular.EaseInOut),
        EasingFunction.Cubic => Pick(RibbonlaneEasing.Cubic.EaseIn, RibbonlaneEasing.Cubic.EaseOut, RibbonlaneEasing.Cubic.EaseInOut),
        EasingFunction.Elastic => Pick(RibbonlaneEasing.Elastic.EaseIn, RibbonlaneEasing.Elastic.EaseOut, RibbonlaneEasing.Elastic.EaseInOut),
        EasingFunction.Exponential => Pick(RibbonlaneEasing.Exponential.EaseIn, RibbonlaneEasing.Exponential.EaseOut, RibbonlaneEasing.Exponential.EaseInOut),
        EasingFunction.Quartic => Pick(RibbonlaneEasing.Quartic.EaseIn, RibbonlaneEasing.Quartic.EaseOut, RibbonlaneEasing.Quartic.EaseInOut),
        EasingFunction.Quintic => Pick(RibbonlaneEasing.Quintic.EaseIn, RibbonlaneEasing.Quintic.EaseOut, RibbonlaneEasing.Quintic.EaseInOut),
        _ => Pick(RibbonlaneEasing.Sinusoidal.EaseIn, RibbonlaneEasing.Sinusoidal.EaseOut, RibbonlaneEasing.Sinusoidal.EaseInOut),
    };

    /// <summary>
    /// Only one byte is stored per enum, so the numeric values of both enums are part of the file
    /// format: they must fit in a byte, and renumbering them changes what existing data means.
    /// </summary>
    public void Serialize(BinaryWriter writer)
    {
        writer.Write((byte)easingFunction);
        writer.Write((byte)easingType);
    }

    private Func<float, float, float> Pick(Func<float, float, float> easeIn, Func<float, float, float> easeOut, Func<float, float, float> easeInOut) =>
        easingType switch
        {
            EasingType.EaseIn => easeIn,
            EasingType.EaseOut => easeOut,
            _ => easeInOut,
        };
}
