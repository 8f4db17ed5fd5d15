namespace Stillhouse.Content.Shaders;

/// <summary>
/// Per-pixel lighting: ambient, up to eight point lights, four spots (two with shadow maps),
/// one directional key light with a shadow map, and fog. Positions and directions arrive in
/// world space; the renderer fills every uniform it finds here and picks the light counts.
/// </summary>
public static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 _MainTex_ST;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        out vec4 finalColor;

        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform float _Glossiness;
        uniform vec3 viewPos;
        uniform vec3 ambient;

        // The desktop renderer compiles one program per light set and fog mode (LIGHT_VARIANTS and
        // the counts below as constants): software GL pays dearly for loops and branches on uniforms.
        // Without those defines the counts come from uniforms.
        #ifndef LIGHT_VARIANTS
        uniform int pointCount;
        uniform int spotCount;
        uniform int dirCount;
        uniform int shadowKind0;
        uniform int shadowKind1;
        uniform int shadowKindDir;
        uniform float receiveShadows;
        #define POINT_LIGHTS pointCount
        #define SPOT_LIGHTS spotCount
        #define DIR_LIGHT dirCount
        // Shadows: 0 none, 1 hard, 2 soft. Spots 0 and 1 and the directional light may have maps.
        #define SHADOW_0 (receiveShadows > 0.5 ? shadowKind0 : 0)
        #define SHADOW_1 (receiveShadows > 0.5 ? shadowKind1 : 0)
        #define SHADOW_DIR (receiveShadows > 0.5 ? shadowKindDir : 0)
        #endif
        #ifndef FOG_MODE
        uniform int fogMode;
        #define FOG_MODE fogMode
        #endif
        // 0 when the material has no main texture (it would sample white).
        #ifndef MAIN_TEXTURE
        #define MAIN_TEXTURE 1
        #endif

        #define MAX_POINTS 8
        uniform vec3 pointPos[MAX_POINTS];
        uniform vec3 pointColor[MAX_POINTS];
        uniform float pointRange[MAX_POINTS];

        #define MAX_SPOTS 4
        uniform vec3 spotPos[MAX_SPOTS];
        uniform vec3 spotDir[MAX_SPOTS];
        uniform vec3 spotColor[MAX_SPOTS];
        uniform float spotRange[MAX_SPOTS];
        uniform float spotCosOuter[MAX_SPOTS];
        uniform float spotCosInner[MAX_SPOTS];

        uniform vec3 dirDir;
        uniform vec3 dirColor;

        uniform mat4 shadowVP0;
        uniform mat4 shadowVP1;
        uniform mat4 shadowVPDir;
        uniform sampler2D shadowMap0;
        uniform sampler2D shadowMap1;
        uniform sampler2D shadowMapDir;
        uniform float shadowTexel;
        uniform float shadowBias;

        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float fogStart;
        uniform float fogEnd;

        float shadowFactor(sampler2D map, mat4 vp, int kind, float bias)
        {
            if (kind == 0) return 1.0;
            vec4 clip = vp * vec4(fragPosition, 1.0);
            vec3 uvz = (clip.xyz / clip.w) * 0.5 + 0.5;
            float z = uvz.z - bias;
            float lit;
            if (kind == 1) lit = texture(map, uvz.xy).r < z ? 0.0 : 1.0;
            else
            {
                lit = 0.0;
                for (int x = -2; x <= 2; x++)
                    for (int y = -2; y <= 2; y++)
                        lit += texture(map, uvz.xy + vec2(x, y) * shadowTexel * 1.25).r < z ? 0.0 : 1.0;
                lit /= 25.0;
            }
            // Outside the map is lit; chosen after the lookups so the lookups need no branch.
            bool outside = clip.w <= 0.0 || uvz.x < 0.0 || uvz.x > 1.0 || uvz.y < 0.0 || uvz.y > 1.0 || uvz.z > 1.0;
            return outside ? 1.0 : lit;
        }

        vec3 shade(vec3 n, vec3 toLight, vec3 radiance, vec3 v)
        {
            float diff = max(dot(n, toLight), 0.0);
            vec3 h = normalize(toLight + v);
            float spec = pow(max(dot(n, h), 0.0), 8.0 + 120.0 * _Glossiness) * _Glossiness;
            return radiance * (diff + spec * diff);
        }

        void main()
        {
        #if MAIN_TEXTURE
            vec4 texel = texture(_MainTex, fragTexCoord) * _Color;
        #else
            vec4 texel = _Color;
        #endif
            vec3 n = normalize(fragNormal);
            n = gl_FrontFacing ? n : -n;
            vec3 v = normalize(viewPos - fragPosition);
            vec3 light = ambient;

            for (int i = 0; i < POINT_LIGHTS; i++)
            {
                vec3 d = pointPos[i] - fragPosition;
                float dist = length(d);
                float k = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                light += shade(n, d / max(dist, 1e-4), pointColor[i] * k * k, v);
            }

            for (int i = 0; i < SPOT_LIGHTS; i++)
            {
                vec3 d = spotPos[i] - fragPosition;
                float dist = length(d);
                vec3 l = d / max(dist, 1e-4);
                float cone = smoothstep(spotCosOuter[i], spotCosInner[i], dot(-l, spotDir[i]));
                float k = clamp(1.0 - dist / spotRange[i], 0.0, 1.0);
                float bias = shadowBias * (1.0 + 2.0 * (1.0 - max(dot(n, l), 0.0)));
                float s = i == 0 ? shadowFactor(shadowMap0, shadowVP0, SHADOW_0, bias)
                        : i == 1 ? shadowFactor(shadowMap1, shadowVP1, SHADOW_1, bias) : 1.0;
                light += shade(n, l, spotColor[i] * cone * k * k * s, v);
            }

            if (DIR_LIGHT > 0)
            {
                vec3 l = -dirDir;
                float bias = shadowBias * (1.0 + 2.0 * (1.0 - max(dot(n, l), 0.0)));
                float s = shadowFactor(shadowMapDir, shadowVPDir, SHADOW_DIR, bias);
                light += shade(n, l, dirColor * s, v);
            }

            vec3 color = texel.rgb * light;
            if (FOG_MODE != 0)
            {
                float dist = length(viewPos - fragPosition);
                float f = FOG_MODE == 1 ? clamp((fogEnd - dist) / max(fogEnd - fogStart, 1e-4), 0.0, 1.0)
                        : FOG_MODE == 2 ? exp(-fogDensity * dist)
                        : exp(-(fogDensity * dist) * (fogDensity * dist));
                color = mix(fogColor, color, f);
            }
            finalColor = vec4(color, texel.a);
        }
        """;
}
