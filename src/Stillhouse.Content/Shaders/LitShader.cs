namespace Stillhouse.Content.Shaders;

/// <summary>
/// Per-pixel lighting: ambient, up to eight point lights, four spots (two with shadow maps),
/// one directional key light with cascaded shadow maps, and fog. Positions and directions arrive in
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
        uniform mat4 shadowVPDir;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        // The point and its normal in the key light's first shadow square (map x, y and depth; the
        // normal halved like them): the projection is flat, so they interpolate exactly and each
        // pixel is spared two matrix products.
        out vec3 shadowDir;
        out vec3 shadowDirNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            shadowDir = (shadowVPDir * vec4(fragPosition, 1.0)).xyz * 0.5 + 0.5;
            shadowDirNormal = (shadowVPDir * vec4(fragNormal, 0.0)).xyz * 0.5;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 shadowDir;
        in vec3 shadowDirNormal;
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
        // The direction towards the key light in its first square's map coordinates, halved.
        uniform vec3 shadowDirLight;
        uniform sampler2DShadow shadowMap0;
        uniform sampler2DShadow shadowMap1;
        uniform sampler2DShadow shadowMapDir;
        // One texel of a spot map in map coordinates, and its world size a metre from the light.
        uniform float shadowTexel;
        uniform float shadowTexelPerMetre0;
        uniform float shadowTexelPerMetre1;
        // The key light's squares, finest first, side by side in one texture: per square the scale
        // (x) and offset (yz) from the first square's map coordinates and the world size of a texel
        // (w); then one texel in the whole texture's coordinates.
        #define DIR_CASCADES 3
        uniform vec4 shadowCascadeDir[DIR_CASCADES];
        uniform vec2 shadowUvTexelDir;

        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float fogStart;
        uniform float fogEnd;

        // The lookup point moves off the surface along its normal (most where the light grazes it)
        // and a little towards the light, in texels of the map, so a surface touching another does
        // not shadow itself in stripes. The maps hold back faces, so a lit face is tested against
        // the far side of its own wall or board and needs little more; every bit more lets light
        // leak in where a wall meets the ceiling.
        #define NORMAL_OFFSET 0.7
        #define DEPTH_OFFSET 0.3

        // Hard: one lookup, which compares depth at four texels and blends the results (the maps
        // filter linearly), so edges are smooth without steps. Soft: four of them further apart.
        float filtered(sampler2DShadow map, vec3 uvz, int kind, vec2 texel)
        {
            if (kind == 1) return texture(map, uvz);
            vec2 d = texel;
            return 0.25 * (texture(map, vec3(uvz.xy - d, uvz.z)) + texture(map, vec3(uvz.xy + d, uvz.z))
                + texture(map, vec3(uvz.x - d.x, uvz.y + d.y, uvz.z)) + texture(map, vec3(uvz.x + d.x, uvz.y - d.y, uvz.z)));
        }

        float spotShadow(sampler2DShadow map, mat4 vp, int kind, vec3 n, vec3 l, float texel)
        {
            if (kind == 0) return 1.0;
            float c = clamp(dot(n, l), 0.0, 1.0);
            vec4 clip = vp * vec4(fragPosition + (n * (NORMAL_OFFSET * (1.0 - c)) + l * DEPTH_OFFSET) * texel, 1.0);
            vec3 uvz = (clip.xyz / clip.w) * 0.5 + 0.5;
            float lit = filtered(map, uvz, kind, vec2(shadowTexel));
            // Outside the map is lit; chosen after the lookups so the lookups need no branch.
            bool outside = clip.w <= 0.0 || uvz.x < 0.0 || uvz.x > 1.0 || uvz.y < 0.0 || uvz.y > 1.0 || uvz.z > 1.0;
            return outside ? 1.0 : lit;
        }

        float dirShadow(int kind, vec3 n, vec3 l)
        {
            if (kind == 0) return 1.0;
            // The squares are one projection apart by scale and offset, so the first one's
            // coordinates serve them all. The finest square that holds the point wins; beyond
            // every square is lit.
            vec3 a = shadowDir;
            float inside = 0.5 - (kind == 1 ? 1.0 : 2.0) * shadowUvTexelDir.y;
            vec4 k = vec4(0.0);
            float tile = -1.0;
            for (int i = DIR_CASCADES - 1; i >= 0; i--)
            {
                vec4 c = shadowCascadeDir[i];
                vec2 d = abs(a.xy * c.x + c.yz - 0.5);
                bool hit = max(d.x, d.y) < inside;
                k = hit ? c : k;
                tile = hit ? float(i) : tile;
            }
            // The lookup point's offset grows with the chosen square's texel.
            float facing = gl_FrontFacing ? 1.0 : -1.0;
            float grazing = 1.0 - clamp(dot(n, l), 0.0, 1.0);
            vec3 p = a + (shadowDirNormal * (facing * NORMAL_OFFSET * grazing) + shadowDirLight * DEPTH_OFFSET) * k.w;
            vec3 uvz = vec3(((p.x * k.x + k.y) + tile) / float(DIR_CASCADES), p.y * k.x + k.z, p.z);
            float lit = filtered(shadowMapDir, uvz, kind, shadowUvTexelDir);
            return tile < 0.0 || uvz.z > 1.0 ? 1.0 : lit;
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
                float s = i == 0 ? spotShadow(shadowMap0, shadowVP0, SHADOW_0, n, l, dist * shadowTexelPerMetre0)
                        : i == 1 ? spotShadow(shadowMap1, shadowVP1, SHADOW_1, n, l, dist * shadowTexelPerMetre1) : 1.0;
                light += shade(n, l, spotColor[i] * cone * k * k * s, v);
            }

            if (DIR_LIGHT > 0)
            {
                vec3 l = -dirDir;
                float s = dirShadow(SHADOW_DIR, n, l);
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
