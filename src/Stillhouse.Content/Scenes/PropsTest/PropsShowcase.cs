using Stillhouse.Game.World;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.PropsTest;

/// <summary>Puts the showcase in its pose when the scene starts: an item in the hand, or a door stopped half way.</summary>
public sealed class PropsShowcase : Component
{
    public Inventory inventory = null!;
    public Item? startItem;
    public Door? swingDoor;
    /// <summary>Seconds of game time into the door's opening clip at which it stops.</summary>
    public float freezeAt = 0.4f;

    protected override void OnStart()
    {
        if (startItem != null) inventory.AddItem(startItem.itemID, startItem.SceneObject);
        if (swingDoor != null)
        {
            // From side B the leaf swings into the room it is seen from.
            swingDoor.InteractDoor(1);
            Invoke(nameof(Freeze), freezeAt);
        }
    }

    public void Freeze() => swingDoor!.animationDoor[swingDoor.openNameB].speed = 0f;
}
