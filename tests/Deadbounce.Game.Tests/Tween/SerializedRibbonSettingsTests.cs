/*
 * Checks the binary form of tween settings in both directions. Bytes written out by hand go
 * through the reading constructors and are compared with the expected fields and equations, while
 * Write turns settings into bytes for comparison with a fixed layout. Any change to field order or
 * size breaks these tests and the reading of existing records.
 */
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Tests.Tween;

public class SerializedRibbonSettingsTests
{
    /// <summary>
    /// Rows are function byte, type byte and expected equation. Out-of-range bytes are covered too:
    /// type 7 gives the in-out form and function 200 gives the sinusoidal family.
    /// </summary>
    public static TheoryData<byte, byte, Func<float, float, float>> EasingChoices() => new()
    {
        { 0, 1, RibbonlaneEasing.Linear.EaseNone },
        { 1, 2, RibbonlaneEasing.Linear.Punch },
        { 2, 0, RibbonlaneEasing.Quadratic.EaseIn },
        { 3, 1, RibbonlaneEasing.Back.EaseOut },
        { 4, 2, RibbonlaneEasing.Bounce.EaseInOut },
        { 5, 0, RibbonlaneEasing.Circular.EaseIn },
        { 6, 1, RibbonlaneEasing.Cubic.EaseOut },
        { 7, 0, RibbonlaneEasing.Elastic.EaseIn },
        { 8, 1, RibbonlaneEasing.Exponential.EaseOut },
        { 9, 7, RibbonlaneEasing.Quartic.EaseInOut },
        { 10, 0, RibbonlaneEasing.Quintic.EaseIn },
        { 11, 2, RibbonlaneEasing.Sinusoidal.EaseInOut },
        { 200, 0, RibbonlaneEasing.Sinusoidal.EaseIn },
    };

    [Theory]
    [MemberData(nameof(EasingChoices))]
    public void Easing_bytes_choose_the_equation(byte function, byte type, Func<float, float, float> expected)
    {
        using var reader = new BinaryReader(new MemoryStream([function, type]));

        var easing = new SerializedRibbonEasing(reader);

        // Delegates are equal when they refer to the same method, so this identifies the chosen
        // equation without sampling it.
        Assert.Equal(expected, easing.function);
    }

    [Fact]
    public void The_record_is_15_little_endian_bytes_in_table_order()
    {
        var settings = new SerializedRibbonSettings
        {
            easing = new SerializedRibbonEasing { easingFunction = EasingFunction.Cubic, easingType = EasingType.EaseInOut },
            duration = 1.5f,
            delay = -2,
            loopType = Ribbonlane.LoopType.PingPong,
            loopCount = -1,
            useAnimationCurve = true,
        };

        var bytes = Write(settings);

        // In order: function 6, type 2, 1.5 as 00 00 C0 3F, -2 as 00 00 00 C0, loop type 2 and -1
        // as four FF bytes, so 1 + 1 + 4 + 4 + 1 + 4 = 15. The curve flag is set above but leaves
        // no byte.
        Assert.Equal(
            new byte[] { 6, 2, 0, 0, 0xC0, 0x3F, 0, 0, 0, 0xC0, 2, 0xFF, 0xFF, 0xFF, 0xFF },
            bytes);
        Assert.Equal(SerializedRibbonSettings.RecordSize, bytes.Length);
    }

    [Fact]
    public void A_read_record_writes_back_the_same_bytes_and_has_no_curve()
    {
        // The sixteenth byte, 0xAA, does not belong to the record; the position check shows that
        // reading stops before it.
        byte[] record = [9, 1, 0x00, 0x00, 0x80, 0x3E, 0xCD, 0xCC, 0x4C, 0x3D, 1, 3, 0, 0, 0, 0xAA];
        using var reader = new BinaryReader(new MemoryStream(record));

        var settings = new SerializedRibbonSettings(reader);

        Assert.Equal(15, reader.BaseStream.Position);
        Assert.Equal(EasingFunction.Quartic, settings.easing.easingFunction);
        Assert.Equal(EasingType.EaseOut, settings.easing.easingType);
        Assert.Equal(0.25f, settings.duration);
        Assert.Equal(0.05f, settings.delay);
        Assert.Equal(Ribbonlane.LoopType.RestartFromBeginning, settings.loopType);
        Assert.Equal(3, settings.loopCount);
        Assert.False(settings.useAnimationCurve);
        Assert.Equal(record[..15], Write(settings));
    }

    private static byte[] Write(SerializedRibbonSettings settings)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it and closes the stream, but ToArray still works on a
        // closed MemoryStream.
        using (var writer = new BinaryWriter(stream))
            settings.Serialize(writer);
        return stream.ToArray();
    }
}
