using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Props;

/// <summary>
/// Runs the hand camera and shows its picture only while the hand holds something, so an empty
/// hand costs no second pass over the scene.
/// </summary>
public sealed class HandView : Component
{
    public Inventory inventory = null!;
    public Camera handCamera = null!;
    public MeshRenderer picture = null!;

    protected override void OnLateTick()
    {
        bool holding = inventory.CurrentItemID != -1;
        if (handCamera.Enabled == holding) return;
        handCamera.Enabled = holding;
        picture.Enabled = holding;
    }
}
