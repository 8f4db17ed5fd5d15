using System.Numerics;
using Stillhouse.Game.Player;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Props;

/// <summary>
/// Gives a built player its hands and its reach: two hand positions in front of the camera with
/// their use clips, the hand camera that draws the held item over the world, the item catalogue,
/// the interaction probe on the camera and its on-screen interact button.
/// </summary>
public static partial class InteractionRig
{
    /// <summary>Indexes into the inventory's hand positions.</summary>
    public const int KeyHand = 0, ToolHand = 1;
    public const string TurnKeyClip = "TurnKey", UseToolClip = "UseTool";
    /// <summary>World units: how far the probe reaches.</summary>
    public const float Reach = 2f;

    /// <summary>
    /// Adds the hands, hand camera, catalogue, probe and interact button to <paramref name="player"/>
    /// (built by <see cref="PlayerRig.Build"/>). The button goes under <paramref name="controlsParent"/>
    /// (the level's touch-control panel) or, without one, under a canvas of its own.
    /// </summary>
    public static Interact Attach(PlayerController player, Transform? controlsParent = null)
    {
        var inventory = player.inventory;
        var camera = player.cameraTransform;
        var eye = camera.SceneObject.GetComponentInChildren<Camera>()!;

        inventory.handsPos = BuildHands(camera);
        inventory.database.Items.Clear();
        foreach (var (name, id, hand) in ItemProps.Catalogue)
            inventory.database.Items.Add(new Database { name = name, id = id, handPosID = hand });

        BuildHandCamera(eye, inventory);

        var probe = eye.SceneObject.AddComponent<Interact>();
        probe.rayDistance = Reach;
        probe.interactLayers = PropLayers.ProbeMask;
        probe.interactTag = PropLayers.InteractTag;
        probe.inventory = inventory;
        probe.interactButton = BuildInteractButton(player.SceneObject.Scene, controlsParent);
        return probe;
    }
}
