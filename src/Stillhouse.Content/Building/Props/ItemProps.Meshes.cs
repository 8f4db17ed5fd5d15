using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Props;

public static partial class ItemProps
{
    /// <summary>Bow at the origin (toward the player), blade along +Z with teeth hanging below.</summary>
    static Mesh KeyMesh(string name, bool bowRound, int teeth, float length = 0.075f)
    {
        var m = new PropMesh(name);
        if (bowRound) m.Cylinder(0.018f, 0.006f, Vector3.Zero, new Vector3(90f, 0f, 0f));
        else m.Box(new Vector3(0.032f, 0.026f, 0.008f), Vector3.Zero);
        m.Box(new Vector3(0.006f, 0.006f, length), new Vector3(0f, 0f, 0.016f + length / 2));
        for (int i = 0; i < teeth; i++)
            m.Box(new Vector3(0.004f, 0.01f, 0.008f), new Vector3(0f, -0.007f, 0.016f + length - 0.006f - i * 0.013f));
        return m.Build();
    }

    /// <summary>A long key with a big square tag hanging from its bow.</summary>
    static Mesh TaggedKeyMesh()
    {
        var m = new PropMesh("RedKeyMesh");
        m.Box(new Vector3(0.024f, 0.024f, 0.006f), Vector3.Zero);
        m.Box(new Vector3(0.007f, 0.007f, 0.09f), new Vector3(0f, 0f, 0.057f));
        m.Box(new Vector3(0.005f, 0.014f, 0.01f), new Vector3(0f, -0.009f, 0.094f));
        m.Box(new Vector3(0.05f, 0.035f, 0.004f), new Vector3(0f, -0.03f, -0.012f), new Vector3(0f, 0f, 12f));
        return m.Build();
    }

    /// <summary>Standing on its base at the origin.</summary>
    static Mesh BottleMesh()
    {
        var m = new PropMesh("BottleMesh");
        m.Cylinder(0.036f, 0.2f, new Vector3(0f, 0.1f, 0f));
        m.Cylinder(0.024f, 0.03f, new Vector3(0f, 0.215f, 0f));
        m.Cylinder(0.012f, 0.07f, new Vector3(0f, 0.265f, 0f));
        return m.Build();
    }

    /// <summary>Grip at the origin, shaft along +Z, a bent claw at the far end.</summary>
    static Mesh CrowbarMesh()
    {
        var m = new PropMesh("CrowbarMesh");
        m.Cylinder(0.012f, 0.6f, new Vector3(0f, 0f, 0.25f), new Vector3(90f, 0f, 0f));
        m.Box(new Vector3(0.02f, 0.07f, 0.016f), new Vector3(0f, 0.03f, 0.56f), new Vector3(-30f, 0f, 0f));
        m.Box(new Vector3(0.03f, 0.012f, 0.04f), new Vector3(0f, -0.004f, -0.06f), new Vector3(20f, 0f, 0f));
        return m.Build();
    }
}
