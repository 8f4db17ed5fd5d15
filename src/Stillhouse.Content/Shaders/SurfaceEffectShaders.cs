using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Shaders;

/// <summary>
/// The shaders of the blood and rain effects, each reading the material parameters its effect
/// drives. The blood and the wet surfaces are the lit shader with their own surface: a function
/// gives the pixel's colour and coverage, another may bend the normal and set the gloss, so they
/// take the level's lights, shadows and fog like everything else.
/// </summary>
public static class SurfaceEffectShaders
{
    /// <summary>A spreading pool: "_MeshScale" grows its radius, "_Fade" takes it away, "_Depth1"/"_Depth2" give the fresh pool its dark centre and wet shine.</summary>
    public static readonly Shader BloodPool = Lit("Blood pool", """
        uniform float _MeshScale;
        uniform float _Fade;
        uniform float _Depth1;
        uniform float _Depth2;
        // The pool's reach in the quad, from its scale: quick at first, never past the edge.
        float poolRadius() { return 0.48 * (1.0 - exp(-max(_MeshScale, 0.0) * 0.05)); }
        vec4 surfaceTexel()
        {
            vec2 p = fragTexCoord - 0.5;
            float ragged = texture(_MainTex, fragTexCoord * 0.7).r - 0.5;
            float edge = poolRadius() + ragged * 0.08 * poolRadius() * 4.0;
            float d = length(p);
            float cover = 1.0 - smoothstep(edge - 0.02, edge + 0.005, d);
            float centre = 1.0 - clamp(d / max(edge, 1e-3), 0.0, 1.0);
            vec3 c = _Color.rgb * (1.0 - 0.6 * clamp(_Depth1, 0.0, 1.0) * centre);
            return vec4(c, cover * _Color.a * clamp(1.0 - _Fade, 0.0, 1.0));
        }
        float surfaceGloss() { return clamp(_Glossiness + 0.8 * clamp(_Depth2, 0.0, 1.0), 0.0, 1.0); }
        """);

    /// <summary>A decal drying from glossy red to flat brown with "_DriedBloodEffectLevel", its coverage "_DriedOpacityLevel".</summary>
    public static readonly Shader DriedBlood = Lit("Dried blood", """
        uniform float _DriedBloodEffectLevel;
        uniform float _DriedOpacityLevel;
        vec4 surfaceTexel()
        {
            vec4 t = texture(_MainTex, fragTexCoord);
            float dry = clamp(_DriedBloodEffectLevel, 0.0, 1.0);
            vec3 fresh = _Color.rgb;
            vec3 dried = vec3(0.16, 0.05, 0.03);
            // Drying works in from the edges: the thin rim darkens first.
            float rim = smoothstep(0.0, 0.6, t.r);
            float k = clamp(dry * 1.4 - rim * 0.4, 0.0, 1.0);
            return vec4(mix(fresh, dried, k) * (0.8 + 0.2 * t.g), t.a * _Color.a * clamp(_DriedOpacityLevel, 0.0, 1.0));
        }
        float surfaceGloss() { return mix(0.85, 0.05, clamp(_DriedBloodEffectLevel, 0.0, 1.0)); }
        """);

    /// <summary>Streaks down a wall: "_YOffset" from -1 (none) towards 0 (full length), "_BloodDrying" darkens them, "_Fade" takes them away.</summary>
    public static readonly Shader WallDrip = Lit("Wall drip", """
        uniform float _YOffset;
        uniform float _BloodDrying;
        uniform float _Fade;
        vec4 surfaceTexel()
        {
            vec4 t = texture(_MainTex, fragTexCoord);
            // Each streak (the texture's red) has run down to 1 + _YOffset of the quad from its top (v 0).
            float run = fragTexCoord.y;
            float reach = (1.0 + _YOffset) * (0.75 + 0.25 * t.g);
            float cover = t.r * (1.0 - smoothstep(reach - 0.04, reach, run));
            vec3 c = mix(_Color.rgb, vec3(0.14, 0.04, 0.03), clamp(_BloodDrying, 0.0, 1.0));
            return vec4(c, cover * _Color.a * clamp(1.0 - _Fade, 0.0, 1.0));
        }
        float surfaceGloss() { return mix(0.8, 0.1, clamp(_BloodDrying, 0.0, 1.0)); }
        """);

    /// <summary>
    /// A surface in the rain: "_FloodLevel1" darkens it and makes it glossy, "_FloodLevel2" fills its
    /// hollows (the main texture's dark parts) with standing water, "_WetLevel" sets how strongly the
    /// ripples of "_RippleTex" bend the light, and "_LightPosition" puts a glint on the water.
    /// </summary>
    public static readonly Shader WetSurface = Lit("Wet surface", """
        uniform sampler2D _RippleTex;
        uniform vec4 _LightPosition;
        uniform float _WetLevel;
        uniform float _FloodLevel1;
        uniform float _FloodLevel2;
        float puddle()
        {
            float hollow = 1.0 - dot(texture(_MainTex, fragTexCoord * 0.37).rgb, vec3(0.333));
            return smoothstep(1.1 - 0.45 * _FloodLevel2, 1.2 - 0.45 * _FloodLevel2, hollow + 0.5);
        }
        vec4 surfaceTexel()
        {
            vec4 t = texture(_MainTex, fragTexCoord) * _Color;
            float darken = 1.0 - 0.45 * clamp(_FloodLevel1, 0.0, 1.0) - 0.15 * puddle();
            return vec4(t.rgb * darken, t.a);
        }
        vec3 surfaceNormal(vec3 n)
        {
            // Ripple heights in the texture's red; their slope bends the normal in the surface's plane.
            // Floors take the rings flat; walls and panes stretch them down the glass.
            vec2 uv = abs(fragNormal.y) > 0.5 ? fragPosition.xz * 0.5 : vec2(fragPosition.x + fragPosition.z, fragPosition.y * 0.6) * 0.5;
            float e = 1.0 / 256.0;
            float h = texture(_RippleTex, uv).r;
            vec2 slope = vec2(texture(_RippleTex, uv + vec2(e, 0.0)).r - h, texture(_RippleTex, uv + vec2(0.0, e)).r - h) * 24.0;
            float k = clamp(_WetLevel, 0.0, 1.0) * (0.4 + 0.6 * puddle());
            vec3 side = normalize(abs(n.y) > 0.9 ? vec3(1.0, 0.0, 0.0) : cross(n, vec3(0.0, 1.0, 0.0)));
            vec3 up = cross(side, n);
            return normalize(n + (side * slope.x + up * slope.y) * k);
        }
        float surfaceGloss() { return clamp(mix(_Glossiness, 0.75, clamp(_FloodLevel1, 0.0, 1.0)) + 0.2 * puddle(), 0.0, 1.0); }
        vec3 surfaceGlint(vec3 n, vec3 v)
        {
            vec3 l = normalize(_LightPosition.xyz - fragPosition);
            float s = pow(max(dot(n, normalize(l + v)), 0.0), 90.0);
            return vec3(0.5, 0.55, 0.65) * s * clamp(_FloodLevel1, 0.0, 1.0);
        }
        """, normal: true, glint: true);

    /// <summary>
    /// The ripple generator, for a blit of the raindrop map: four layers of drops, each at its phase of
    /// "_RainTime", leave rings that widen and die; "_RainIntensity" scales them. Height in red.
    /// </summary>
    public static readonly Shader RainRipples = new("Rain ripples", BlitShader.Vertex, """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform sampler2D _MainTex;
        uniform vec4 _RainTime;
        uniform float _RainIntensity;
        // The raindrop map: red, the distance from the drop's centre (0 at the centre, 1 at its rim);
        // green, the drop's own delay in its cycle; blue, its weight.
        float ring(vec2 uv, float phase)
        {
            vec4 d = texture(_MainTex, uv);
            float t = fract(phase - d.g);
            float wave = sin(clamp(d.r - t, -0.6, 0.0) * 31.4159);
            float alive = (1.0 - t) * (1.0 - t) * step(d.r, 0.999);
            return wave * alive * d.b;
        }
        void main()
        {
            vec2 uv = fragTexCoord;
            float h = ring(uv, _RainTime.x)
                    + ring(uv + vec2(0.23, 0.57), _RainTime.y)
                    + ring(uv + vec2(0.61, 0.19), _RainTime.z)
                    + ring(uv + vec2(0.41, 0.83), _RainTime.w);
            h *= clamp(_RainIntensity, 0.0, 1.0) * 0.25;
            finalColor = vec4(0.5 + 0.5 * h, 0.5 + 0.5 * h, 0.5 + 0.5 * h, 1.0);
        }
        """);

    // The lit shader's lines the surfaces hook into; a change there shows in the shader tests.
    internal const string TexelAnchor = "vec4 texel = texture(_MainTex, fragTexCoord) * _Color;";
    internal const string UntexturedAnchor = "vec4 texel = _Color;";
    internal const string GlossAnchor = "float spec = pow(max(dot(n, h), 0.0), 8.0 + 120.0 * _Glossiness) * _Glossiness;";
    internal const string ViewAnchor = "vec3 v = normalize(viewPos - fragPosition);";
    internal const string ColorAnchor = "vec3 color = texel.rgb * light;";
    internal const string UniformAnchor = "uniform float _Glossiness;";
    internal const string ShadeAnchor = "vec3 shade(";

    static Shader Lit(string name, string surface, bool normal = false, bool glint = false)
    {
        string f = LitShader.Fragment;
        f = Replace(f, UniformAnchor, UniformAnchor + "\nfloat gloss;");
        // The surface's functions go before the lighting, which reads the gloss they set.
        f = Replace(f, ShadeAnchor, surface + "\n" + ShadeAnchor);
        f = Replace(f, GlossAnchor, "float spec = pow(max(dot(n, h), 0.0), 8.0 + 120.0 * gloss) * gloss;");
        f = Replace(f, TexelAnchor, "vec4 texel = surfaceTexel();");
        f = Replace(f, UntexturedAnchor, "vec4 texel = surfaceTexel();");
        f = Replace(f, ViewAnchor, ViewAnchor + (normal ? "\nn = surfaceNormal(n);" : "") + "\ngloss = surfaceGloss();");
        if (glint) f = Replace(f, ColorAnchor, "vec3 color = texel.rgb * light + surfaceGlint(n, v);");
        return new Shader(name, LitShader.Vertex, f);
    }

    static string Replace(string source, string anchor, string with)
    {
        int at = source.IndexOf(anchor, StringComparison.Ordinal);
        if (at < 0) throw new InvalidOperationException($"The lit shader no longer has the line \"{anchor}\" the surface shaders hook into.");
        return source[..at] + with + source[(at + anchor.Length)..];
    }
}
