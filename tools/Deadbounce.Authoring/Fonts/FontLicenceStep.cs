using System.Text;
using Deadbounce.Authoring.Bake;

namespace Deadbounce.Authoring.Fonts;

/// <summary>Ships the typeface's licence notice beside its glyph atlases, as <c>Fonts/Inter-LICENSE.txt</c>.</summary>
public sealed class FontLicenceStep : IBakeStep
{
    private readonly Lazy<byte[]> _font = new(() => EmbeddedInter.Read("Regular"));

    public string Key => $"licence:{EmbeddedInter.Family}";

    public IReadOnlyList<string> Inputs => [];

    public string Fingerprint => EmbeddedInter.AssemblyVersion;

    public IReadOnlyList<string> Run(BakeContext context) =>
        [GlyphAtlasStep.Write(context, EmbeddedInter.Family + "-LICENSE.txt", Encoding.UTF8.GetBytes(FontLicence.Text(_font.Value)))];
}
