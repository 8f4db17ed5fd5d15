using System.Text.RegularExpressions;
using Raylib_cs;

namespace Stillhouse.Desktop.Rendering;

/// <summary>A compiled program with its uniform locations and the material-map slot of each sampler.</summary>
sealed unsafe partial class GpuShader
{
    // raylib binds material maps to these slots in DrawMesh; 7-9 are cube maps and 11 has no sampler location.
    static readonly int[] samplerSlots = [0, 1, 2, 3, 4, 5, 6, 10];

    readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public Shader Program;
    public readonly string Name;
    /// <summary>Sampler uniform name and its material-map slot, _MainTex first.</summary>
    public readonly List<(string Name, int Slot)> Samplers = new();
    /// <summary>The frame pass whose lights and fog this program last received.</summary>
    public int PassStamp = -1;
    /// <summary>The material whose parameters this program holds now.</summary>
    public object? LastMaterial;
    public int LastMaterialVersion;
    /// <summary>Parameters the last material set here; the next one resets those it lacks.</summary>
    public readonly HashSet<string> MaterialFloats = new(StringComparer.Ordinal), MaterialVectors = new(StringComparer.Ordinal);
    public float LastReceiveShadows = -1;
    /// <summary>The point lights (bit per slot of the pass) the program holds now; -1 after a new pass.</summary>
    public int LastPointMask = -1;
    public ShaderVariant.Features Features;

    public GpuShader(string name, Shader program, string fragmentSource, string vertexSource)
    {
        Name = name;
        Program = program;
        var names = SamplerPattern().Matches(vertexSource + "\n" + fragmentSource).Select(m => m.Groups[1].Value).Distinct().ToList();
        if (names.Remove("_MainTex")) names.Insert(0, "_MainTex");
        for (int i = 0; i < names.Count && i < samplerSlots.Length; i++)
        {
            int slot = samplerSlots[i];
            Samplers.Add((names[i], slot));
            Program.Locs[(int)ShaderLocationIndex.MapAlbedo + slot] = Loc(names[i]);
        }
        // We set the colour ourselves as _Color; keep DrawMesh from writing colDiffuse.
        Program.Locs[(int)ShaderLocationIndex.ColorDiffuse] = -1;
    }

    public int Loc(string uniform)
    {
        if (locations.TryGetValue(uniform, out var l)) return l;
        return locations[uniform] = Raylib.GetShaderLocation(Program, uniform);
    }

    public int SlotOf(string sampler)
    {
        foreach (var (n, s) in Samplers) if (n == sampler) return s;
        return -1;
    }

    [GeneratedRegex(@"uniform\s+sampler2D(?:Shadow)?\s+(\w+)\s*;")]
    private static partial Regex SamplerPattern();
}
