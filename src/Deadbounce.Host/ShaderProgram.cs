using System.Numerics;
using Raylib_cs;

namespace Deadbounce.Host;

/// <summary>A compiled program with its uniform locations looked up once per name.</summary>
internal sealed class ShaderProgram(string name, Shader shader)
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public Shader Shader { get; } = shader;

    /// <summary>Values a uniform takes when the material does not set it, so that one material's value never leaks into the next.</summary>
    public static readonly (string Name, Vector4 Value)[] Defaults =
    [
        ("_Color", Vector4.One),
        ("_MainTex_ST", new Vector4(1, 1, 0, 0)),
        ("_Parallax_ST", new Vector4(1, 1, 0, 0)),
        ("_SecondTex_ST", new Vector4(1, 1, 0, 0)),
        ("_SecondColor", Vector4.One),
        ("_OutlineColor", new Vector4(0.141f, 0.102f, 0.18f, 1)),
        ("_TopColor", new Vector4(0.35f, 0.45f, 0.8f, 1)),
        ("_BottomColor", new Vector4(0.95f, 0.6f, 0.45f, 1)),
    ];

    public static readonly (string Name, float Value)[] FloatDefaults =
    [
        ("_OutlineWidth", 0),
        ("_Light", 0),
        ("_TransitionValue", 0),
        ("_Fade", 1),
    ];

    public int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out var location))
        {
            location = Raylib.GetShaderLocation(Shader, uniform);
            _locations[uniform] = location;
        }
        return location;
    }
}
