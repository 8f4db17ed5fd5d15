using System.Numerics;

namespace Stillhouse.Platform.Rendering;

/// <summary>
/// A shader with named parameters. A material without a shader draws with the renderer's
/// default lit shader. Parameter names are the shader's uniform names.
/// </summary>
public sealed class Material
{
    public const string ColorName = "_Color", MainTextureName = "_MainTex", MainTextureTransformName = "_MainTex_ST";
    public const int GeometryQueue = 2000, TransparentQueue = 3000;

    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);

    public string Name = "Material";
    public Shader? shader;
    /// <summary>2000 and above draws opaque; 3000 and above draws blended, back to front.</summary>
    public int renderQueue = GeometryQueue;
    /// <summary>Draw both sides of each triangle.</summary>
    public bool doubleSided;

    public Material(Shader? shader = null)
    {
        this.shader = shader;
        SetColor(ColorName, Color.White);
        SetVector(MainTextureTransformName, new Vector4(1, 1, 0, 0));
    }

    /// <summary>A copy with its own parameters.</summary>
    public Material(Material source)
    {
        shader = source.shader;
        Name = source.Name;
        renderQueue = source.renderQueue;
        doubleSided = source.doubleSided;
        foreach (var (k, v) in source.floats) floats[k] = v;
        foreach (var (k, v) in source.vectors) vectors[k] = v;
        foreach (var (k, v) in source.textures) textures[k] = v;
    }

    /// <summary>Bumped on every parameter change.</summary>
    public int Version { get; private set; }
    public bool IsTransparent => renderQueue >= TransparentQueue;

    public Color color { get => GetColor(ColorName); set => SetColor(ColorName, value); }
    public Texture? mainTexture { get => GetTexture(MainTextureName); set => SetTexture(MainTextureName, value); }
    /// <summary>Texture tiling, (1, 1) = once across the uv range.</summary>
    public Vector2 mainTextureScale
    {
        get { var v = GetVector(MainTextureTransformName); return new Vector2(v.X, v.Y); }
        set { var v = GetVector(MainTextureTransformName); SetVector(MainTextureTransformName, new Vector4(value.X, value.Y, v.Z, v.W)); }
    }

    public void SetFloat(string name, float value) { floats[name] = value; Version++; }
    /// <summary>0 when the parameter was never set.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetInt(string name, int value) => SetFloat(name, value);
    public int GetInt(string name) => (int)GetFloat(name);

    public void SetVector(string name, Vector4 value) { vectors[name] = value; Version++; }
    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());
    public Color GetColor(string name) => Color.FromVector4(GetVector(name));

    public void SetTexture(string name, Texture? value) { textures[name] = value; Version++; }
    public Texture? GetTexture(string name) => textures.TryGetValue(name, out var v) ? v : null;

    public bool HasProperty(string name) => floats.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);

    public IReadOnlyDictionary<string, float> Floats => floats;
    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;
    public IReadOnlyDictionary<string, Texture?> Textures => textures;

    public override string ToString() => Name;
}
