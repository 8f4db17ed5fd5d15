using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.World;

/// <summary>
/// The player's one hand: at most one item, shown at a hand position in front of the camera.
/// Taking a second item drops the first.
/// </summary>
public sealed partial class Inventory : Component
{
    /// <summary>Hand positions in front of the camera; each may carry a clip player for hand clips.</summary>
    public Transform[] handsPos = [];
    public ItemsDatabase database = null!;
    /// <summary>Item ID in hand; -1 = empty hand.</summary>
    public int CurrentItemID;
    /// <summary>Layer given to an object while it is held (the hand overlay camera's layer).</summary>
    public int itemCameraLayerID;
    /// <summary>Layer given to an object when it is dropped.</summary>
    public int itemLayerID;
    /// <summary>The on-screen drop button, shown exactly while an item is held.</summary>
    public Image DropButton = null!;

    SceneObject? heldObject;
    /// <summary>Hand position of the item taken last; kept when the hand empties.</summary>
    int handIndex;

    protected override void OnCreate()
    {
        DropButton.SceneObject.SetActive(false);
        CurrentItemID = -1;
    }

    /// <summary>Takes <paramref name="ItemGO"/> into the hand as item <paramref name="ID"/>; false when it was refused and stays where it is.</summary>
    public bool AddItem(int ID, SceneObject ItemGO)
    {
        // Content guarantees a record with a valid hand for every item; refuse before changing anything if not.
        int record = IndexOfItem(ID);
        if (record < 0 || (uint)database.Items[record].handPosID >= (uint)handsPos.Length)
        {
            Log.Error($"Item {ID} ('{ItemGO.Name}') has no valid hand position in the item catalogue; it stays where it is.");
            return false;
        }
        if (heldObject != null) DropItem();
        CurrentItemID = ID;
        heldObject = ItemGO;
        ItemGO.GetComponent<Rigidbody>()!.isKinematic = true;
        handIndex = database.Items[record].handPosID;
        var hand = handsPos[handIndex];
        ItemGO.Transform.SetParent(hand);
        ItemGO.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        ItemGO.Transform.Rotation = hand.Rotation;
        ItemGO.Layer = itemCameraLayerID;
        DropButton.SceneObject.SetActive(true);
        return true;
    }

    /// <summary>The catalogue name of item <paramref name="ID"/>, or null when it has no record.</summary>
    public string? ItemName(int ID) => IndexOfItem(ID) is >= 0 and var i ? database.Items[i].name : null;

    /// <summary>Uses up the held item: it is destroyed at the end of the frame.</summary>
    public void RemoveItem()
    {
        if (heldObject == null) return;
        Destroy(heldObject);
        CurrentItemID = -1;
        DropButton.SceneObject.SetActive(false);
        heldObject = null;
    }

    /// <summary>
    /// Lets the held item fall where it is, when there is room for it there; else at the player's
    /// feet. Nothing with an empty hand.
    /// </summary>
    public void DropItem()
    {
        if (heldObject == null) return;
        // Found while the item is still on the hand's layer, which the search does not see.
        var at = DropPoint(heldObject);
        heldObject.Layer = itemLayerID;
        CurrentItemID = -1;
        heldObject.Transform.SetParent(null);
        if (at is { } p) heldObject.Transform.Position = p;
        heldObject.GetComponent<Rigidbody>()!.isKinematic = false;
        DropButton.SceneObject.SetActive(false);
        heldObject = null;
    }

    /// <summary>Plays a hand clip on the hand position of the item taken last.</summary>
    public void PlayItemAnim(string animName)
    {
        handsPos[handIndex].SceneObject.GetComponent<Platform.Animation.ClipPlayer>()!.Play(animName);
    }

    int IndexOfItem(int ID)
    {
        for (int i = 0; i < database.Items.Count; i++)
            if (database.Items[i].id == ID) return i;
        return -1;
    }
}
