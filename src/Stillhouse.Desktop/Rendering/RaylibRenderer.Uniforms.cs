using System.Numerics;
using Raylib_cs;
using Stillhouse.Platform.Rendering;
using PCamera = Stillhouse.Platform.Rendering.Camera;
using PMaterial = Stillhouse.Platform.Rendering.Material;

namespace Stillhouse.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    readonly float[] pointPos = new float[LightSet.MaxPoints * 3], pointColor = new float[LightSet.MaxPoints * 3], pointRange = new float[LightSet.MaxPoints];
    readonly float[] spotPos = new float[LightSet.MaxSpots * 3], spotDir = new float[LightSet.MaxSpots * 3], spotColor = new float[LightSet.MaxSpots * 3];
    readonly float[] spotRange = new float[LightSet.MaxSpots], spotCosOuter = new float[LightSet.MaxSpots], spotCosInner = new float[LightSet.MaxSpots];

    /// <summary>Lights, fog, eye and shadow maps: once per program per camera pass.</summary>
    void SetPassUniforms(GpuShader gs, RenderWorld world, PCamera cam)
    {
        gs.PassStamp = passStamp;
        gs.LastMaterial = null;
        var s = world.Settings;
        Vec3(gs, "viewPos", cam.Transform.Position);
        Vec3(gs, "ambient", Rgb(s.ambientLight));
        Int(gs, "fogMode", s.fog ? (int)s.fogMode : 0);
        Vec3(gs, "fogColor", Rgb(s.fogColor));
        Float(gs, "fogDensity", s.fogDensity);
        Float(gs, "fogStart", s.fogStartDistance);
        Float(gs, "fogEnd", s.fogEndDistance);

        if (gs.Loc("pointCount") < 0) return; // an unlit program stops here

        int n = lights.Points.Count;
        for (int i = 0; i < n; i++)
        {
            var l = lights.Points[i];
            Put(pointPos, i, l.Position);
            Put(pointColor, i, Rgb(l.color) * l.intensity);
            pointRange[i] = MathF.Max(l.range, 0.01f);
        }
        Int(gs, "pointCount", n);
        Array3(gs, "pointPos", pointPos, n);
        Array3(gs, "pointColor", pointColor, n);
        Array1(gs, "pointRange", pointRange, n);

        n = lights.Spots.Count;
        for (int i = 0; i < n; i++)
        {
            var l = lights.Spots[i];
            Put(spotPos, i, l.Position);
            Put(spotDir, i, Vector3.Normalize(l.Direction));
            Put(spotColor, i, Rgb(l.color) * l.intensity);
            spotRange[i] = MathF.Max(l.range, 0.01f);
            float half = Math.Clamp(l.spotAngle, 1f, 179f) * MathF.PI / 360f;
            spotCosOuter[i] = MathF.Cos(half);
            spotCosInner[i] = MathF.Cos(half * 0.8f);
        }
        Int(gs, "spotCount", n);
        Array3(gs, "spotPos", spotPos, n);
        Array3(gs, "spotDir", spotDir, n);
        Array3(gs, "spotColor", spotColor, n);
        Array1(gs, "spotRange", spotRange, n);
        Array1(gs, "spotCosOuter", spotCosOuter, n);
        Array1(gs, "spotCosInner", spotCosInner, n);

        var d = lights.Directional;
        Int(gs, "dirCount", d == null ? 0 : 1);
        if (d != null)
        {
            Vec3(gs, "dirDir", Vector3.Normalize(d.Direction));
            Vec3(gs, "dirColor", Rgb(d.color) * d.intensity);
        }

        Int(gs, "shadowKind0", lights.SpotShadowKind[0]);
        Int(gs, "shadowKind1", lights.SpotShadowKind[1]);
        Int(gs, "shadowKindDir", lights.DirShadowKind);
        Matrix(gs, "shadowVP0", spotMaps[0].ViewProjection);
        Matrix(gs, "shadowVP1", spotMaps[1].ViewProjection);
        Matrix(gs, "shadowVPDir", dirMap.ViewProjection);
        Float(gs, "shadowTexel", 1f / world.Quality.ShadowMapSize);
        Float(gs, "shadowBias", ShadowBias(world.Quality));
    }

    /// <summary>The material's own parameters (skipped when this program already has them) and its textures.</summary>
    void SetMaterialUniforms(GpuShader gs, PMaterial mat, QualitySettings quality, bool receiveShadows)
    {
        if (!ReferenceEquals(gs.LastMaterial, mat) || gs.LastMaterialVersion != mat.Version)
        {
            foreach (var (name, value) in mat.Floats) Float(gs, name, value);
            foreach (var (name, value) in mat.Vectors)
            {
                int loc = gs.Loc(name);
                if (loc >= 0) Raylib.SetShaderValue(gs.Program, loc, value, ShaderUniformDataType.Vec4);
            }
            gs.LastMaterial = mat;
            gs.LastMaterialVersion = mat.Version;
        }
        float receive = receiveShadows ? 1 : 0;
        if (gs.LastReceiveShadows != receive)
        {
            Float(gs, "receiveShadows", receive);
            gs.LastReceiveShadows = receive;
        }
        for (int i = 0; i < 12; i++) shell.Maps[i].Texture = default;
        foreach (var (name, slot) in gs.Samplers)
        {
            shell.Maps[slot].Texture = name switch
            {
                "shadowMap0" => spotMaps[0].Target.Depth,
                "shadowMap1" => spotMaps[1].Target.Depth,
                "shadowMapDir" => dirMap.Target.Depth,
                _ => textures.Get(mat.GetTexture(name), quality),
            };
            // An empty shadow slot still needs some texture bound to its unit.
            if (shell.Maps[slot].Texture.Id == 0) shell.Maps[slot].Texture = GpuTextures.White;
        }
    }

    static Vector3 Rgb(Stillhouse.Platform.Rendering.Color c) => new(c.R, c.G, c.B);

    static void Put(float[] a, int i, Vector3 v) { a[i * 3] = v.X; a[i * 3 + 1] = v.Y; a[i * 3 + 2] = v.Z; }

    static void Float(GpuShader gs, string name, float v)
    {
        int loc = gs.Loc(name);
        if (loc >= 0) Raylib.SetShaderValue(gs.Program, loc, v, ShaderUniformDataType.Float);
    }

    static void Int(GpuShader gs, string name, int v)
    {
        int loc = gs.Loc(name);
        if (loc >= 0) Raylib.SetShaderValue(gs.Program, loc, v, ShaderUniformDataType.Int);
    }

    static void Vec3(GpuShader gs, string name, Vector3 v)
    {
        int loc = gs.Loc(name);
        if (loc >= 0) Raylib.SetShaderValue(gs.Program, loc, v, ShaderUniformDataType.Vec3);
    }

    static void Matrix(GpuShader gs, string name, Matrix4x4 rowVectors)
    {
        int loc = gs.Loc(name);
        if (loc >= 0) Raylib.SetShaderValueMatrix(gs.Program, loc, GlSpace.ToRaylib(rowVectors));
    }

    static void Array3(GpuShader gs, string name, float[] values, int count)
    {
        int loc = gs.Loc(name);
        if (loc >= 0 && count > 0) Raylib.SetShaderValueV(gs.Program, loc, values, ShaderUniformDataType.Vec3, count);
    }

    static void Array1(GpuShader gs, string name, float[] values, int count)
    {
        int loc = gs.Loc(name);
        if (loc >= 0 && count > 0) Raylib.SetShaderValueV(gs.Program, loc, values, ShaderUniformDataType.Float, count);
    }
}
