namespace Stillhouse.Content.Shaders;

/// <summary>
/// The vertex stage for full-target passes (blits and screen effects): draws a quad over the
/// whole target and hands the fragment stage <c>fragTexCoord</c> with (0, 0) at the bottom left.
/// Effect shaders pair their own fragment source with <see cref="Vertex"/>.
/// </summary>
public static class BlitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        void main() { finalColor = texture(_MainTex, fragTexCoord) * _Color; }
        """;
}
