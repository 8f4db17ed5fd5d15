/*
 * Turns the gathered lights, fog, shadow maps and materials into shader uniforms, uploaded per
 * camera pass, per object or per material. PreparePassLights fills the flat light arrays once a
 * pass; for each drawable, ObjectVariant then chooses the program variant and leaves its point
 * lights in objectPointMask, which SetObjectLights reads, so both must run for the same object in
 * that order. Records kept on each GpuShader let repeated uploads be skipped. SetPassUniforms
 * resets the material and point-light records, so it has to run before the object and material
 * setters.
 */
using System.Numerics;
using Raylib_cs;
using Stillhouse.Platform.Rendering;
using PCamera = Stillhouse.Platform.Rendering.Camera;
using PMaterial = Stillhouse.Platform.Rendering.Material;

namespace Stillhouse.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    /// <summary>
    /// Vectors lie flat, three floats a light: light i starts at i * 3, the packing that the vec3
    /// array upload reads.
    /// </summary>
    readonly float[] pointPos = new float[LightSet.MaxPoints * 3], pointColor = new float[LightSet.MaxPoints * 3], pointRange = new float[LightSet.MaxPoints];
    readonly float[] spotPos = new float[LightSet.MaxSpots * 3], spotDir = new float[LightSet.MaxSpots * 3], spotColor = new float[LightSet.MaxSpots * 3];
    readonly float[] spotRange = new float[LightSet.MaxSpots], spotCosOuter = new float[LightSet.MaxSpots], spotCosInner = new float[LightSet.MaxSpots];
    /// <summary>
    /// Scratch space for one object's point lights, closed up without gaps; SetObjectLights
    /// overwrites it from the pass arrays.
    /// </summary>
    readonly float[] objPointPos = new float[LightSet.MaxPoints * 3], objPointColor = new float[LightSet.MaxPoints * 3], objPointRange = new float[LightSet.MaxPoints];

    /// <summary>
    /// Bit i stands for point light i of the pass, as found by the latest ObjectVariant call.
    /// </summary>
    int objectPointMask;
    readonly MeshSides meshSides = new();

    /// <summary>The pass's light values, in the slots the light set gave them.</summary>
    void PreparePassLights()
    {
        for (int i = 0; i < lights.Points.Count; i++)
        {
            var l = lights.Points[i];
            Put(pointPos, i, l.Position);
            Put(pointColor, i, Rgb(l.color) * l.intensity);
            // The floor also guards the reach tests, which square the range: unclamped, a range of
            // -5 would square to 25 and count as a reach of 5.
            pointRange[i] = MathF.Max(l.range, 0.01f);
        }
        for (int i = 0; i < lights.Spots.Count; i++)
        {
            var l = lights.Spots[i];
            Put(spotPos, i, l.Position);
            Put(spotDir, i, Vector3.Normalize(l.Direction));
            Put(spotColor, i, Rgb(l.color) * l.intensity);
            spotRange[i] = MathF.Max(l.range, 0.01f);
            // Dividing by 360 rather than 180 halves the full cone angle while converting to
            // radians. A 60 degree spot gives a half angle of 30 degrees, an outer cosine of 0.866
            // and, at 24 degrees, an inner cosine of 0.914. The clamp keeps the half angle under
            // 90 degrees, so both cosines stay positive.
            float half = Math.Clamp(l.spotAngle, 1f, 179f) * MathF.PI / 360f;
            spotCosOuter[i] = MathF.Cos(half);
            spotCosInner[i] = MathF.Cos(half * 0.8f);
        }
    }

    /// <summary>Lights, fog, eye and shadow maps: once per program per camera pass.</summary>
    void SetPassUniforms(GpuShader gs, RenderWorld world, PCamera cam)
    {
        gs.PassStamp = passStamp;
        gs.LastMaterial = null;
        // Zero would not do here: it is the valid mask of an object that no point light reaches,
        // and would match as already uploaded.
        gs.LastPointMask = -1;
        var s = world.Settings;
        Vec3(gs, "viewPos", cam.Transform.Position);
        Vec3(gs, "ambient", Rgb(s.ambientLight));
        // Mode 0 stands for no fog; ObjectVariant folds the switch and the mode together the same
        // way, so the two must stay in step.
        Int(gs, "fogMode", s.fog ? (int)s.fogMode : 0);
        Vec3(gs, "fogColor", Rgb(s.fogColor));
        Float(gs, "fogDensity", s.fogDensity);
        Float(gs, "fogStart", s.fogStartDistance);
        Float(gs, "fogEnd", s.fogEndDistance);

        bool variants = gs.Features.HasFlag(ShaderVariant.Features.Lights);
        if (!variants && gs.Loc("pointCount") < 0) return; // an unlit program stops here

        int n = lights.Points.Count;
        if (!variants)
        {
            // A lit program that takes its counts as uniforms gets every light of the pass.
            Int(gs, "pointCount", n);
            Array3(gs, "pointPos", pointPos, n);
            Array3(gs, "pointColor", pointColor, n);
            Array1(gs, "pointRange", pointRange, n);
            Int(gs, "spotCount", lights.Spots.Count);
            Int(gs, "dirCount", lights.Directional == null ? 0 : 1);
            Int(gs, "shadowKind0", lights.SpotShadowKind[0]);
            Int(gs, "shadowKind1", lights.SpotShadowKind[1]);
            Int(gs, "shadowKindDir", lights.DirShadowKind);
        }

        // Spots go up here for both kinds of lit program, in their pass slots. Unlike point lights
        // they are not repacked per object; a variant only shortens the count.
        n = lights.Spots.Count;
        Array3(gs, "spotPos", spotPos, n);
        Array3(gs, "spotDir", spotDir, n);
        Array3(gs, "spotColor", spotColor, n);
        Array1(gs, "spotRange", spotRange, n);
        Array1(gs, "spotCosOuter", spotCosOuter, n);
        Array1(gs, "spotCosInner", spotCosInner, n);

        // Without a key light the old direction and colour stay in the program; a dirCount of 0,
        // or a variant built without the key light, is what turns it off.
        if (lights.Directional is { } d)
        {
            var dir = Vector3.Normalize(d.Direction);
            Vec3(gs, "dirDir", dir);
            Vec3(gs, "dirColor", Rgb(d.color) * d.intensity);
            // W = 0 makes this a direction, so the matrix's translation drops out. Halving takes
            // it from clip units, -1 to 1, to map units, 0 to 1; the usual 0.5 offset applies to
            // points only.
            var toLight = Vector4.Transform(new Vector4(-dir, 0), dirMap.ViewProjection);
            Vec3(gs, "shadowDirLight", new Vector3(toLight.X, toLight.Y, toLight.Z) * 0.5f);
        }

        Matrix(gs, "shadowVP0", spotMaps[0].ViewProjection);
        Matrix(gs, "shadowVP1", spotMaps[1].ViewProjection);
        Matrix(gs, "shadowVPDir", dirMap.ViewProjection);
        Float(gs, "shadowTexel", 1f / world.Quality.ShadowMapSize);
        Float(gs, "shadowTexelPerMetre0", spotTexelPerMetre[0]);
        Float(gs, "shadowTexelPerMetre1", spotTexelPerMetre[1]);
        Array4(gs, "shadowCascadeDir", dirCascades, dirCascades.Length / 4);
        int tile = Math.Max(1, dirMap.Size);
        // The squares' tiles lie side by side in one map, so a texel is narrower in U than in V.
        // Three squares (12 floats) of 1024 texels would give 1/3072 by 1/1024.
        Vec2(gs, "shadowUvTexelDir", new Vector2(1f / (tile * dirCascades.Length / 4), 1f / tile));
    }

    /// <summary>
    /// The program variant for one object: only the lights whose range reaches its bounds (one
    /// beyond its range adds exactly nothing, so the picture stays the same while each pixel pays
    /// for fewer lights), and shadows only where it receives them. Spots keep their slots (slots 0
    /// and 1 own the shadow maps), so their count stops after the last one that reaches.
    /// </summary>
    ShaderVariant ObjectVariant(in Drawable d, RenderWorld world, PCamera cam)
    {
        var bounds = d.Bounds;
        bool receiveShadows = d.Renderer.receiveShadows;
        var eye = cam.Transform.Position;
        // Needed even when culling by side is off, since the key-light shade test below takes the
        // sides too.
        var sides = meshSides.Of(d.Renderer, d.Model, d.Material.doubleSided);
        var bySide = Options.CullLightsBySide ? sides : null;
        int mask = 0, spots = 0;
        bool cull = Options.CullLightsPerObject;
        // The mask is an int, so it has room for 32 point lights. With culling off, the first
        // operand is true and each light of the pass is taken.
        for (int i = 0; i < lights.Points.Count; i++)
            if (!cull || Reaches(i, pointPos, pointRange, bounds) && (bySide == null || ReachesASide(i, pointPos, pointRange, bySide, eye))) mask |= 1 << i;
        // If only spot 2 reaches, the count is 3 and slots 0 and 1 are shaded as well.
        for (int i = 0; i < lights.Spots.Count; i++)
            if (!cull || Reaches(i, spotPos, spotRange, bounds) && (bySide == null || ReachesASide(i, spotPos, spotRange, bySide, eye))) spots = i + 1;
        // The variant holds only how many lights there are, not which: masks 3 and 5 both count 2
        // and share a program, so the mask has to travel separately.
        objectPointMask = mask;
        var s = world.Settings;
        // In the key light's shade all its lookups would return nothing; only a receiver can be.
        bool dir = lights.Directional != null && !(receiveShadows && KeyLightShadowed(d, sides, eye));
        if (lights.Directional != null && !dir) KeyLightSkipped++;
        return new ShaderVariant(
            System.Numerics.BitOperations.PopCount((uint)mask),
            spots,
            dir,
            receiveShadows && spots > 0 ? lights.SpotShadowKind[0] : 0,
            receiveShadows && spots > 1 ? lights.SpotShadowKind[1] : 0,
            receiveShadows && dir ? lights.DirShadowKind : 0,
            s.fog ? (int)s.fogMode : 0);
    }

    /// <summary>The object's point lights, packed into the first slots, unless the program holds them already.</summary>
    void SetObjectLights(GpuShader gs)
    {
        // Programs without the Lights feature were given the whole pass's lights in
        // SetPassUniforms and must not be overwritten with a packed subset.
        if (!gs.Features.HasFlag(ShaderVariant.Features.Lights) || gs.LastPointMask == objectPointMask) return;
        int n = 0;
        for (int i = 0; i < lights.Points.Count; i++)
        {
            if ((objectPointMask & (1 << i)) == 0) continue;
            // With mask 5, light 0 stays in slot 0 and light 2 moves from floats 6-8 to floats
            // 3-5, matching the variant's count of 2.
            Array.Copy(pointPos, i * 3, objPointPos, n * 3, 3);
            Array.Copy(pointColor, i * 3, objPointColor, n * 3, 3);
            objPointRange[n++] = pointRange[i];
        }
        Array3(gs, "pointPos", objPointPos, n);
        Array3(gs, "pointColor", objPointColor, n);
        Array1(gs, "pointRange", objPointRange, n);
        gs.LastPointMask = objectPointMask;
    }

    /// <summary>Whether the light lies in front of a side the eye may see, within its range.</summary>
    static bool ReachesASide(int i, float[] positions, float[] ranges, MeshSides.Placed sides, Vector3 eye)
    {
        var p = new Vector3(positions[i * 3], positions[i * 3 + 1], positions[i * 3 + 2]);
        for (int k = 0; k < sides.Normals.Length; k++)
        {
            var (n, b) = (sides.Normals[k], sides.Bounds[k]);
            // One and the same side must pass all three tests: its box within range, the light in
            // front of it and the eye in front of it. A light on one side and an eye on the
            // opposite one therefore do not count.
            if (Vector3.DistanceSquared(Vector3.Clamp(p, b.Min, b.Max), p) < ranges[i] * ranges[i] && MeshSides.InFront(n, b, p) && MeshSides.InFront(n, b, eye))
                return true;
        }
        return false;
    }

    static bool Reaches(int i, float[] positions, float[] ranges, Bounds b)
    {
        var p = new Vector3(positions[i * 3], positions[i * 3 + 1], positions[i * 3 + 2]);
        // Clamping the light's position to the box gives the box's nearest point, or the light
        // itself when inside, at distance 0. The comparison is strict: a light exactly its range
        // away does not reach.
        return Vector3.DistanceSquared(Vector3.Clamp(p, b.Min, b.Max), p) < ranges[i] * ranges[i];
    }

    /// <summary>The material's own parameters (skipped when this program already has them) and its textures.</summary>
    void SetMaterialUniforms(GpuShader gs, PMaterial mat, QualitySettings quality, bool receiveShadows)
    {
        // The reference catches a change of material, the version a change within the same one.
        if (!ReferenceEquals(gs.LastMaterial, mat) || gs.LastMaterialVersion != mat.Version)
        {
            // A parameter this material never set reads 0, not the value the previous material left in the program.
            foreach (var name in gs.MaterialFloats)
                if (!mat.Floats.ContainsKey(name)) Float(gs, name, 0f);
            foreach (var name in gs.MaterialVectors)
                if (!mat.Vectors.ContainsKey(name)) Vec4(gs, name, Vector4.Zero);
            // From here the sets list what this material writes, so that the next material knows
            // which names to zero.
            gs.MaterialFloats.Clear();
            gs.MaterialVectors.Clear();
            foreach (var (name, value) in mat.Floats)
            {
                Float(gs, name, value);
                gs.MaterialFloats.Add(name);
            }
            foreach (var (name, value) in mat.Vectors)
            {
                Vec4(gs, name, value);
                gs.MaterialVectors.Add(name);
            }
            gs.LastMaterial = mat;
            gs.LastMaterialVersion = mat.Version;
        }
        float receive = receiveShadows ? 1 : 0;
        // Tracked apart from the material because two renderers may share one and differ in this
        // flag.
        if (gs.LastReceiveShadows != receive)
        {
            Float(gs, "receiveShadows", receive);
            gs.LastReceiveShadows = receive;
        }
        // The shell is shared by the lit draws, so textures of the previous object would otherwise
        // stay in slots this program does not fill.
        for (int i = 0; i < 12; i++) shell.Maps[i].Texture = default;
        foreach (var (name, slot) in gs.Samplers)
        {
            // Current is looked up at each draw, since RenderShadow may point it at either the
            // still or the live map.
            shell.Maps[slot].Texture = name switch
            {
                "shadowMap0" => spotMaps[0].Current,
                "shadowMap1" => spotMaps[1].Current,
                "shadowMapDir" => dirMap.Current,
                _ => textures.Get(mat.GetTexture(name), quality),
            };
            // An empty shadow slot still needs some texture bound to its unit.
            if (shell.Maps[slot].Texture.Id == 0) shell.Maps[slot].Texture = GpuTextures.White;
        }
    }

    static Vector3 Rgb(Stillhouse.Platform.Rendering.Color c) => new(c.R, c.G, c.B);

    static void Put(float[] a, int i, Vector3 v) { a[i * 3] = v.X; a[i * 3 + 1] = v.Y; a[i * 3 + 2] = v.Z; }

    /// <summary>
    /// A negative location means the program has no such uniform. Skipping it lets callers set a
    /// name without knowing which programs use it; the setters below do the same.
    /// </summary>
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

    static void Vec4(GpuShader gs, string name, Vector4 v)
    {
        int loc = gs.Loc(name);
        if (loc >= 0) Raylib.SetShaderValue(gs.Program, loc, v, ShaderUniformDataType.Vec4);
    }

    static void Vec2(GpuShader gs, string name, Vector2 v)
    {
        int loc = gs.Loc(name);
        if (loc >= 0) Raylib.SetShaderValue(gs.Program, loc, v, ShaderUniformDataType.Vec2);
    }

    static void Vec3(GpuShader gs, string name, Vector3 v)
    {
        int loc = gs.Loc(name);
        if (loc >= 0) Raylib.SetShaderValue(gs.Program, loc, v, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Takes the row-vector form of System.Numerics, where view comes before projection in a
    /// product, and converts it on upload.
    /// </summary>
    static void Matrix(GpuShader gs, string name, Matrix4x4 rowVectors)
    {
        int loc = gs.Loc(name);
        if (loc >= 0) Raylib.SetShaderValueMatrix(gs.Program, loc, GlSpace.ToRaylib(rowVectors));
    }

    /// <summary>
    /// The count is in vectors, not floats. At zero nothing is sent and the program keeps its old
    /// elements, so the shader must go by its light count.
    /// </summary>
    static void Array3(GpuShader gs, string name, float[] values, int count)
    {
        int loc = gs.Loc(name);
        if (loc >= 0 && count > 0) Raylib.SetShaderValueV(gs.Program, loc, values, ShaderUniformDataType.Vec3, count);
    }

    static void Array4(GpuShader gs, string name, float[] values, int count)
    {
        int loc = gs.Loc(name);
        if (loc >= 0 && count > 0) Raylib.SetShaderValueV(gs.Program, loc, values, ShaderUniformDataType.Vec4, count);
    }

    static void Array1(GpuShader gs, string name, float[] values, int count)
    {
        int loc = gs.Loc(name);
        if (loc >= 0 && count > 0) Raylib.SetShaderValueV(gs.Program, loc, values, ShaderUniformDataType.Float, count);
    }
}
