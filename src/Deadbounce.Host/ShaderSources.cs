using Deadbounce.Engine.Rendering;

namespace Deadbounce.Host;

/// <summary>
/// The GLSL 330 programs behind the engine's shader names. Every program takes the same vertex stream (position in
/// clip space through "mvp", texture coordinates, straight-alpha vertex colour) and writes premultiplied colour.
/// </summary>
internal static class ShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 _MainTex_ST;
        out vec2 fragTexCoord;
        out vec2 fragRawCoord;
        out vec4 fragColor;
        void main()
        {
            fragRawCoord = vertexTexCoord;
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec2 fragRawCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        out vec4 finalColor;
        vec4 premultiply(vec4 c) { return vec4(c.rgb * c.a, c.a); }

        """;

    public const string SpriteFragment = Header + """
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * premultiply(fragColor * _Color);
        }
        """;

    public const string ColorFragment = Header + """
        void main()
        {
            finalColor = premultiply(fragColor * _Color);
        }
        """;

    /// <summary>Distance-field text: the distance sits in alpha, 0.5 on the outline of the glyph.</summary>
    public const string OutlineTextFragment = Header + """
        uniform vec4 _OutlineColor;
        uniform float _OutlineWidth;
        void main()
        {
            float d = texture(texture0, fragTexCoord).a;
            float w = max(fwidth(d), 0.0001);
            float fill = smoothstep(0.5 - w, 0.5 + w, d);
            float edge = 0.5 - _OutlineWidth;
            float cover = smoothstep(edge - w, edge + w, d);
            vec4 inside = fragColor * _Color;
            vec4 outline = vec4(_OutlineColor.rgb, _OutlineColor.a * inside.a);
            vec4 c = _OutlineWidth > 0.0 ? mix(outline, inside, fill) : inside;
            float a = (_OutlineWidth > 0.0 ? cover : fill) * c.a;
            finalColor = vec4(c.rgb * a, a);
        }
        """;

    /// <summary>Block faces: the painted texture, a touch brighter toward the upper left of each face.</summary>
    public const string BlocksFragment = Header + """
        uniform float _Light;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            float lift = 1.0 + _Light * (fragRawCoord.y - fragRawCoord.x) * 0.5;
            vec4 c = premultiply(fragColor * _Color);
            finalColor = vec4(t.rgb * c.rgb * lift, t.a * c.a);
        }
        """;

    public const string SkyFragment = Header + """
        uniform vec4 _TopColor;
        uniform vec4 _BottomColor;
        void main()
        {
            vec4 c = mix(_BottomColor, _TopColor, clamp(fragRawCoord.y, 0.0, 1.0)) * fragColor;
            finalColor = vec4(c.rgb, 1.0);
        }
        """;

    /// <summary>A back layer with the front layer over it, each scrolled by its own "_ST".</summary>
    public const string BackgroundFragment = Header + """
        uniform sampler2D _Parallax;
        uniform vec4 _Parallax_ST;
        void main()
        {
            vec4 back = texture(texture0, fragTexCoord);
            vec4 front = texture(_Parallax, fragRawCoord * _Parallax_ST.xy + _Parallax_ST.zw);
            vec4 c = front + back * (1.0 - front.a);
            finalColor = vec4((c * premultiply(fragColor * _Color)).rgb, 1.0);
        }
        """;

    /// <summary>
    /// Two textures blended by "_TransitionValue", for a look that changes over time (a burn). The second is placed by
    /// its own "_ST" and tinted by "_SecondColor", so one atlas can serve as both looks.
    /// </summary>
    public const string TransitionFragment = Header + """
        uniform sampler2D _SecondTex;
        uniform vec4 _SecondTex_ST;
        uniform vec4 _SecondColor;
        uniform float _TransitionValue;
        void main()
        {
            vec4 a = texture(texture0, fragTexCoord);
            vec4 b = texture(_SecondTex, fragRawCoord * _SecondTex_ST.xy + _SecondTex_ST.zw);
            b = vec4(b.rgb * _SecondColor.rgb, b.a);
            finalColor = mix(a, b, clamp(_TransitionValue, 0.0, 1.0)) * premultiply(fragColor * _Color);
        }
        """;

    /// <summary>The fragment program for each shader name the host knows; any other name draws as a sprite.</summary>
    public static readonly IReadOnlyDictionary<string, string> Fragments = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [ShaderNames.Sprite] = SpriteFragment,
        [ShaderNames.UnlitTexture] = SpriteFragment,
        [ShaderNames.UnlitColor] = ColorFragment,
        [ShaderNames.OutlineText] = OutlineTextFragment,
        [ShaderNames.BlocksLit] = BlocksFragment,
        [ShaderNames.SkyGradient] = SkyFragment,
        [ShaderNames.BackgroundLayers] = BackgroundFragment,
        [ShaderNames.ParticlesAdditive] = SpriteFragment,
        [ShaderNames.ParticlesAlpha] = SpriteFragment,
        ["Hidden/Burn_Transition"] = TransitionFragment,
        ["Color/Overlay"] = ColorFragment,
    };
}
