using System.Runtime.CompilerServices;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Props;

/// <summary>
/// Runs the hand camera and shows its picture only while the hand holds something, so an empty
/// hand costs no second pass over the scene. The held item is drawn in a brightened copy of its
/// material: in a dark room only the faint ambient reaches it and it would read as a black shape.
/// </summary>
public sealed class HandView : Component
{
    public Inventory inventory = null!;
    public Camera handCamera = null!;
    public MeshRenderer picture = null!;
    /// <summary>
    /// Factor on a held item's colour, per channel (its alpha kept): brighter, and warmer to make up
    /// for the blue night ambient, as if a little warm light reached the hand.
    /// </summary>
    public Color heldTint = new(2.4f, 2.1f, 1.6f);

    /// <summary>Brightened copies, one per world material, kept as long as the world material lives.</summary>
    static readonly ConditionalWeakTable<Material, Material> heldCopies = new();

    MeshRenderer? held;
    Material? worldMaterial;

    protected override void OnLateTick()
    {
        bool holding = inventory.CurrentItemID != -1;
        if (handCamera.Enabled != holding)
        {
            handCamera.Enabled = holding;
            picture.Enabled = holding;
        }
        var now = holding ? HeldRenderer() : null;
        if (now == held) return;
        if (held != null && worldMaterial != null) held.material = worldMaterial;
        held = now;
        worldMaterial = now?.material;
        if (now != null && worldMaterial != null) now.material = heldCopies.GetValue(worldMaterial, Brighter);
    }

    /// <summary>The renderer of the object in a hand on the held-item layer, if any.</summary>
    MeshRenderer? HeldRenderer()
    {
        foreach (var hand in inventory.handsPos)
            foreach (var child in hand.Children)
                if (child.SceneObject.Layer == inventory.itemCameraLayerID && child.SceneObject.GetComponent<MeshRenderer>() is { } r)
                    return r;
        return null;
    }

    Material Brighter(Material source)
    {
        var copy = new Material(source) { Name = source.Name + " (held)" };
        var c = source.color;
        copy.color = (c * heldTint) with { A = c.A };
        return copy;
    }
}
