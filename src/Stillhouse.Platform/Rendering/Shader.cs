namespace Stillhouse.Platform.Rendering;

/// <summary>
/// A GLSL 330 program as sources. Uniform names are the material parameter names ("_Color",
/// "_MainTex", "_Fade"…); the renderer also fills the lighting, fog and shadow uniforms it finds.
/// </summary>
public sealed class Shader
{
    public string Name { get; }
    public string VertexSource { get; }
    public string FragmentSource { get; }

    public Shader(string name, string vertexSource, string fragmentSource)
    {
        Name = name;
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
    }

    public override string ToString() => Name;
}
