namespace Stillhouse.Content.Shaders;

/// <summary>Texture times colour, no lighting; fog still applies so distant glows fade like the rest.</summary>
public static class UnlitShader
{
    public const string Vertex = LitShader.Vertex;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        out vec4 finalColor;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec3 viewPos;
        // The desktop renderer compiles one program per fog mode; otherwise it comes as a uniform.
        #ifndef FOG_MODE
        uniform int fogMode;
        #define FOG_MODE fogMode
        #endif
        // 0 when the material has no main texture (it would sample white).
        #ifndef MAIN_TEXTURE
        #define MAIN_TEXTURE 1
        #endif
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float fogStart;
        uniform float fogEnd;
        void main()
        {
        #if MAIN_TEXTURE
            vec4 c = texture(_MainTex, fragTexCoord) * _Color;
        #else
            vec4 c = _Color;
        #endif
            if (FOG_MODE != 0)
            {
                float dist = length(viewPos - fragPosition);
                float f = FOG_MODE == 1 ? clamp((fogEnd - dist) / max(fogEnd - fogStart, 1e-4), 0.0, 1.0)
                        : FOG_MODE == 2 ? exp(-fogDensity * dist) : exp(-(fogDensity * dist) * (fogDensity * dist));
                c.rgb = mix(fogColor, c.rgb, f);
            }
            finalColor = c;
        }
        """;
}
