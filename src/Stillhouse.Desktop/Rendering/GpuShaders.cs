/*
 * Caches GPU programs by shader instance and variant. Get looks up the shader's features, narrows
 * the requested variant by them, and compiles only when that narrowed pair has not been tried
 * before. Callers must handle a null result, which stands for a failed compile.
 */
using Raylib_cs;
using Stillhouse.Platform.Diagnostics;
using PShader = Stillhouse.Platform.Rendering.Shader;

namespace Stillhouse.Desktop.Rendering;

/// <summary>
/// Compiles our shaders on first use, one program per <see cref="ShaderVariant"/> the shader
/// takes; a program that fails to compile is logged once and replaced by the fallback.
/// </summary>
sealed class GpuShaders(Log log) : IDisposable
{
    readonly Dictionary<PShader, ShaderVariant.Features> features = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// A null value records a failure, so the pair is neither compiled nor logged again until
    /// Dispose clears the table.
    /// </summary>
    readonly Dictionary<(PShader, ShaderVariant), GpuShader?> programs = new(new KeyComparer());

    /// <summary>Programs compiled so far.</summary>
    public int Count => programs.Count;

    public ShaderVariant.Features FeaturesOf(PShader shader)
    {
        // The fragment source is examined once per shader instance; later calls reuse the answer.
        if (!features.TryGetValue(shader, out var f)) features[shader] = f = ShaderVariant.FeaturesOf(shader.FragmentSource);
        return f;
    }

    public GpuShader? Get(PShader shader) => Get(shader, default);

    public GpuShader? Get(PShader shader, ShaderVariant variant)
    {
        var f = FeaturesOf(shader);
        // Narrowing comes before the lookup so that requests which For reduces to the same variant
        // share one program.
        variant = variant.For(f);
        if (programs.TryGetValue((shader, variant), out var g)) return g;
        var fragment = variant.Apply(shader.FragmentSource, f);
        var program = Raylib.LoadShaderFromMemory(shader.VertexSource, fragment);
        // When compiling fails raylib can hand back its own default program, so testing for zero
        // alone would miss it.
        if (program.Id == 0 || program.Id == Rlgl.GetShaderIdDefault())
        {
            log.Error($"Shader \"{shader.Name}\" ({variant}) did not compile; its materials draw with the default shader.");
            return programs[(shader, variant)] = null;
        }
        return programs[(shader, variant)] = new GpuShader(shader.Name, program, fragment, shader.VertexSource) { Features = f };
    }

    public void Dispose()
    {
        foreach (var g in programs.Values) if (g != null) Raylib.UnloadShader(g.Program);
        programs.Clear();
    }

    sealed class KeyComparer : IEqualityComparer<(PShader, ShaderVariant)>
    {
        public bool Equals((PShader, ShaderVariant) a, (PShader, ShaderVariant) b) => ReferenceEquals(a.Item1, b.Item1) && a.Item2 == b.Item2;
        /// <summary>
        /// Hashes the shader by identity to agree with Equals; two shaders with equal contents stay
        /// separate keys.
        /// </summary>
        public int GetHashCode((PShader, ShaderVariant) k) => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(k.Item1), k.Item2);
    }
}
