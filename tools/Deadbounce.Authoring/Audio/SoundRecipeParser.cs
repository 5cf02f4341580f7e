/*
 * Turns recipe text into a SoundRecipe in one pass over its lines. ParseText keeps track of the
 * open section, a layer, the master or the sound itself, and hands each line to TryEffect first
 * and then to the settings of that section. The value helpers check ranges while reading, so a bad
 * value is reported where it stands. They all rely on the current line number, a field that
 * ParseText advances. The first error ends the parse with a BakeException.
 */
using System.Globalization;
using Deadbounce.Authoring.Audio.Effects;
using Deadbounce.Authoring.Bake;

namespace Deadbounce.Authoring.Audio;

/// <summary>
/// Reads a <c>.sound</c> recipe. One setting a line, <c>#</c> starts a comment. Lines before the first
/// <c>layer NAME</c> set the whole sound (<c>length</c>, <c>loop</c>, <c>seed</c>); <c>layer</c> lines start a voice
/// (<c>wave</c>, <c>pitch</c>, <c>vibrato</c>, <c>volume</c>, <c>start</c>, <c>envelope</c> and effects); <c>master</c>
/// starts the effects on the mix. Effects: <c>lowpass</c>, <c>highpass</c>, <c>bandpass</c>, <c>distort</c>, <c>delay</c>.
/// A value that moves is written <c>300 -> 80 in 0.2</c>, optionally followed by <c>lin</c>. An envelope that names
/// no hold sustains to the end of the sound, or releases at once if it names a release.
/// </summary>
public sealed class SoundRecipeParser
{
    private readonly string _file;
    /// <summary>
    /// One-based number of the line being read; Error puts it in the exception, so it must be
    /// current before any helper runs.
    /// </summary>
    private int _line;

    private SoundRecipeParser(string file) => _file = file;

    /// <summary>
    /// A new parser for each text keeps the line counter from being shared between parses.
    /// </summary>
    public static SoundRecipe Parse(string text, string file) => new SoundRecipeParser(file).ParseText(text);

    private SoundRecipe ParseText(string text)
    {
        var recipe = new SoundRecipe();
        SoundLayer? layer = null;
        var inMaster = false;
        var lines = text.Split('\n');
        for (_line = 1; _line <= lines.Length; _line++)
        {
            var content = lines[_line - 1];
            var hash = content.IndexOf('#');
            if (hash >= 0)
                content = content[..hash];
            // A null separator splits at any white space, which also removes the carriage return
            // left by Windows line endings.
            var words = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                continue;

            switch (words[0])
            {
                case "layer":
                    Expect(words, 2, "layer NAME");
                    layer = new SoundLayer { Name = words[1] };
                    recipe.Layers.Add(layer);
                    inMaster = false;
                    break;
                case "master":
                    Expect(words, 1, "master");
                    // Clearing the layer sends the following effects to the mix. A later layer
                    // line switches back, so the two kinds of section may alternate.
                    layer = null;
                    inMaster = true;
                    break;
                default:
                    // Effects are tried before settings because their words mean the same in a
                    // layer and in master; only the list they join differs. Order in that list is
                    // the order of processing.
                    if (TryEffect(words) is { } effect)
                    {
                        if (layer is null && !inMaster)
                            throw Error($"'{words[0]}' belongs to a layer or to master");
                        (layer?.Effects ?? recipe.MasterEffects).Add(effect);
                    }
                    else if (layer is not null)
                        SetLayer(layer, words);
                    else if (!inMaster)
                        SetSound(recipe, words);
                    else
                        throw Error($"'{words[0]}' is not an effect; master takes lowpass, highpass, bandpass, distort and delay");
                    break;
            }
        }

        // A missing layer belongs to no particular line, so the error points to the first one.
        _line = 1;
        if (recipe.Layers.Count == 0)
            throw Error("a sound needs at least one layer");
        return recipe;
    }

    private void SetSound(SoundRecipe recipe, string[] words)
    {
        switch (words[0])
        {
            case "length":
                Expect(words, 2, "length SECONDS");
                recipe.Length = Positive(words[1]);
                break;
            case "loop":
                Expect(words, 1, "loop");
                recipe.Loop = true;
                break;
            case "seed":
                Expect(words, 2, "seed NUMBER");
                // The cast drops any fraction, so 2.9 gives seed 2.
                recipe.Seed = (int)Number(words[1]);
                break;
            default:
                throw Error($"unknown setting '{words[0]}'; before the first layer come length, loop and seed");
        }
    }

    private void SetLayer(SoundLayer layer, string[] words)
    {
        switch (words[0])
        {
            case "wave":
                if (words.Length is < 2 or > 3)
                    throw Error("expected: wave sine|square|saw|triangle|noise [DUTY]");
                layer.Wave = words[1] switch
                {
                    "sine" => Waveform.Sine,
                    "square" => Waveform.Square,
                    "saw" => Waveform.Saw,
                    "triangle" => Waveform.Triangle,
                    "noise" => Waveform.Noise,
                    _ => throw Error($"unknown wave '{words[1]}'; use sine, square, saw, triangle or noise"),
                };
                // The limits keep both the high and the low part of a square wave in each period;
                // at 0 or 1 it would be a constant level.
                if (words.Length == 3)
                    layer.Duty = InRange(words[2], 0.01, 0.99, "duty");
                break;
            case "pitch":
                layer.Pitch = ParseSweep(words, 1, exponentialByDefault: true);
                break;
            case "vibrato":
                Expect(words, 3, "vibrato RATE SEMITONES");
                layer.VibratoRate = Positive(words[1]);
                layer.VibratoSemitones = Number(words[2]);
                break;
            case "volume":
                Expect(words, 2, "volume DECIBELS");
                // Decibels become an amplitude factor: 0 gives 1, -20 gives 0.1 and -6 about 0.5.
                layer.Gain = Math.Pow(10, Number(words[1]) / 20);
                break;
            case "start":
                Expect(words, 2, "start SECONDS");
                layer.Start = NonNegative(words[1]);
                break;
            case "envelope":
                layer.Envelope = ParseEnvelope(words);
                break;
            default:
                throw Error($"unknown layer setting '{words[0]}'");
        }
    }

    /// <summary>
    /// Returns null only when the first word names no effect, which lets the caller try it as a
    /// setting. A known effect with bad arguments throws instead.
    /// </summary>
    private IEffectSpec? TryEffect(string[] words)
    {
        switch (words[0])
        {
            case "lowpass" or "highpass" or "bandpass":
                var kind = words[0] switch
                {
                    "lowpass" => FilterKind.Lowpass,
                    "highpass" => FilterKind.Highpass,
                    _ => FilterKind.Bandpass,
                };
                var resonance = 0.707;
                var end = words.Length;
                // The optional resonance is cut off the end first, so that ParseSweep sees only
                // the cutoff. In "lowpass 300 -> 80 in 0.2 q 4", eight words shrink to six and the
                // sweep gets its five.
                if (end >= 3 && words[end - 2] == "q")
                {
                    resonance = InRange(words[end - 1], 0.1, 30, "q");
                    end -= 2;
                }
                return new FilterSpec(kind, ParseSweep(words[..end], 1, exponentialByDefault: true), resonance);
            case "distort":
                Expect(words, 2, "distort DRIVE");
                return new DistortionSpec(Positive(words[1]));
            case "delay":
                if (words.Length != 6 || words[2] != "feedback" || words[4] != "mix")
                    throw Error("expected: delay SECONDS feedback AMOUNT mix AMOUNT");
                // Feedback stops at 0.95 so that each echo is weaker than the last and the tail
                // dies away.
                return new DelaySpec(Positive(words[1]), InRange(words[3], 0, 0.95, "feedback"), InRange(words[5], 0, 1, "mix"));
            default:
                return null;
        }
    }

    private Envelope ParseEnvelope(string[] words)
    {
        // The keyword plus name and value pairs always makes an odd count, and the keyword alone
        // is refused.
        if (words.Length % 2 != 1 || words.Length == 1)
            throw Error("expected: envelope attack S decay S sustain LEVEL hold S release S (any of them)");
        double attack = Envelope.Default.Attack, decay = 0, sustain = 1, release = 0;
        // Null marks a hold that was not named, which must be told apart from a written "hold 0".
        double? hold = null;
        for (var i = 1; i < words.Length; i += 2)
        {
            var value = NonNegative(words[i + 1]);
            switch (words[i])
            {
                // Even "attack 0" rises over 0.0005 seconds, about 22 samples at 44100 Hz, which
                // avoids a click at the start.
                case "attack": attack = Math.Max(value, Envelope.MinimumAttack); break;
                case "decay": decay = value; break;
                case "sustain": sustain = InRange(words[i + 1], 0, 1, "sustain"); break;
                case "hold": hold = value; break;
                case "release": release = value; break;
                default: throw Error($"unknown envelope stage '{words[i]}'; use attack, decay, sustain, hold, release");
            }
        }
        // Without a hold the sustain lasts to the end, unless a release asks for the note to end.
        return new Envelope(attack, decay, sustain, hold ?? (release > 0 ? 0 : double.PositiveInfinity), release);
    }

    /// <summary>
    /// Reads from index at to the end of words: one word is a constant, five are a sweep, and a
    /// sixth overrides the default curve. Both ends must be above 0, as an exponential glide cannot
    /// start from or reach zero. The time must be above 0 too.
    /// </summary>
    private Sweep ParseSweep(string[] words, int at, bool exponentialByDefault)
    {
        var usage = $"expected: {words[0]} VALUE or {words[0]} FROM -> TO in SECONDS [lin|exp]";
        var count = words.Length - at;
        if (count == 1)
            return Sweep.Constant(Positive(words[at]));
        if (count is not (5 or 6) || words[at + 1] != "->" || words[at + 3] != "in")
            throw Error(usage);
        var exponential = exponentialByDefault;
        if (count == 6)
        {
            exponential = words[at + 5] switch
            {
                "exp" => true,
                "lin" => false,
                _ => throw Error(usage),
            };
        }
        return new Sweep(Positive(words[at]), Positive(words[at + 2]), Positive(words[at + 4]), exponential);
    }

    private void Expect(string[] words, int count, string usage)
    {
        if (words.Length != count)
            throw Error("expected: " + usage);
    }

    /// <summary>
    /// TryParse also accepts infinity and NaN, which would pass into the rendering arithmetic, so
    /// the finite check turns them away.
    /// </summary>
    private double Number(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw Error($"'{word}' is not a number");

    private double Positive(string word) => Number(word) is > 0 and var value ? value : throw Error($"'{word}' must be above 0");

    private double NonNegative(string word) => Number(word) is >= 0 and var value ? value : throw Error($"'{word}' must not be negative");

    /// <summary>
    /// Both limits are allowed values.
    /// </summary>
    private double InRange(string word, double min, double max, string what) =>
        Number(word) is var value && value >= min && value <= max ? value : throw Error($"{what} must lie between {min} and {max}");

    /// <summary>
    /// Builds the exception without throwing it, so that callers can use it in throw expressions.
    /// </summary>
    private BakeException Error(string message) => new(_file, _line, message);
}
