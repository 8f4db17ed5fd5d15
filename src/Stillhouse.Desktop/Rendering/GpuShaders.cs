using Raylib_cs;
using Stillhouse.Platform.Diagnostics;
using PShader = Stillhouse.Platform.Rendering.Shader;

namespace Stillhouse.Desktop.Rendering;

/// <summary>Compiles our shaders on first use; a program that fails to compile is logged once and replaced by the fallback.</summary>
sealed class GpuShaders(Log log) : IDisposable
{
    readonly Dictionary<PShader, GpuShader?> programs = new(ReferenceEqualityComparer.Instance);

    public GpuShader? Get(PShader shader)
    {
        if (programs.TryGetValue(shader, out var g)) return g;
        var program = Raylib.LoadShaderFromMemory(shader.VertexSource, shader.FragmentSource);
        if (program.Id == 0 || program.Id == Rlgl.GetShaderIdDefault())
        {
            log.Error($"Shader \"{shader.Name}\" did not compile; its materials draw with the default shader.");
            return programs[shader] = null;
        }
        return programs[shader] = new GpuShader(shader.Name, program, shader.FragmentSource, shader.VertexSource);
    }

    public void Dispose()
    {
        foreach (var g in programs.Values) if (g != null) Raylib.UnloadShader(g.Program);
        programs.Clear();
    }
}
