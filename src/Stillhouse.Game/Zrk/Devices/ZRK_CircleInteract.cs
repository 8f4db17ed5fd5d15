using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A puzzle of up to three concentric rings (tag "InteractObject"): "Interact" swaps to its camera,
/// withholds control and frees the cursor; the rings turn by dragging or, with keyboard control, by
/// Up/Down to pick one and Left/Right to turn it. When <see cref="circleNum"/> markers sit in their
/// checkers the puzzle runs <see cref="completionAction"/> once and returns to the game.
/// </summary>
public sealed class ZRK_CircleInteract : Component
{
    public const string DeviceKind = "ZRK_CircleInteract";
    /// <summary>Degrees per second the keys turn the selected ring: Left one way, Right (faster) the other.</summary>
    public const float LeftSpeed = 40f, RightSpeed = 50f;

    /// <summary>What solving the puzzle does.</summary>
    public ZRK_CompletionAction completionAction = new();
    public SceneObject? circleCamera, ingameCamera;
    /// <summary>Markers that must be in place at once.</summary>
    public int circleNum;
    /// <summary>Allow the arrow keys while the puzzle's camera is active.</summary>
    public bool controlWithKeyboard;
    public SceneObject? rotCircleObject01, rotCircleObject02, rotCircleObject03;
    public MeshRenderer? rotCircleMesh01, rotCircleMesh02, rotCircleMesh03;
    public Material? notSelectedMaterial, selectedMaterial;
    /// <summary>Markers inside their checkers now; kept by the checkers.</summary>
    public int currentCircle;

    bool isSolved;
    Collider? interactCollider;
    int selectedCircle;
    readonly ZRK_ViewHold hold = new();

    public bool IsSolved => isSolved;
    public int SelectedCircle => selectedCircle;

    /// <summary>The puzzle's camera is the one drawing the screen.</summary>
    public bool IsInUse => ingameCamera is { ActiveInHierarchy: false } && circleCamera is { ActiveInHierarchy: true };

    /// <summary>The puzzle's own camera, the one its rings are seen and dragged through.</summary>
    public Camera? PuzzleCamera => circleCamera?.GetComponent<Camera>();

    protected override void OnStart()
    {
        interactCollider = GetComponent<Collider>();
        selectedCircle = 0;
        completionAction.DisableIfAlreadySolved(Preferences, interactCollider);
    }

    protected override void OnDisable()
    {
        if (hold.IsHeld) hold.GiveBack();
    }

    public void Interact()
    {
        if (hold.IsHeld) return;
        if (!hold.TakeCloseup(ingameCamera, circleCamera, colliderObject: null))
        {
            Log.Error($"ZRK_CircleInteract on '{Name}' has no {(ingameCamera == null ? "ingameCamera" : "circleCamera")}: it cannot be used.");
            return;
        }
        hold.TakeControl(freeCursor: true);
        if (interactCollider != null) interactCollider.Enabled = false;
        Log.Info($"Using ring puzzle '{Name}'.");
    }

    protected override void OnTick()
    {
        if (!IsInUse) return;
        if (controlWithKeyboard) Keyboard();
        if (currentCircle == circleNum && !isSolved)
        {
            isSolved = true;
            Complete();
        }
    }

    void Keyboard()
    {
        // Only the rings the content set take part: with two, Up and Down go back and forth between them.
        if (Input.GetKeyUp(KeyCode.UpArrow)) selectedCircle = Next(selectedCircle, +1);
        if (Input.GetKeyUp(KeyCode.DownArrow)) selectedCircle = Next(selectedCircle, -1);
        Highlight(selectedCircle);
        var ring = Ring(selectedCircle);
        if (ring == null) return;
        float dt = Time.DeltaTime;
        if (Input.GetKey(KeyCode.LeftArrow)) ring.Transform.Rotate(new Vector3(LeftSpeed * dt, 0f, 0f));
        if (Input.GetKey(KeyCode.RightArrow)) ring.Transform.Rotate(new Vector3(-RightSpeed * dt, 0f, 0f));
    }

    int Next(int from, int step)
    {
        for (int i = 1; i <= 3; i++)
        {
            int k = ((from + step * i) % 3 + 3) % 3;
            if (Ring(k) != null) return k;
        }
        return from;
    }

    SceneObject? Ring(int i) => i switch { 0 => rotCircleObject01, 1 => rotCircleObject02, 2 => rotCircleObject03, _ => null };

    void Highlight(int? selected)
    {
        var meshes = new[] { rotCircleMesh01, rotCircleMesh02, rotCircleMesh03 };
        for (int i = 0; i < 3; i++)
            if (meshes[i] != null) meshes[i]!.material = i == selected ? selectedMaterial : notSelectedMaterial;
    }

    void Complete()
    {
        Log.Info($"Ring puzzle '{Name}' solved.");
        completionAction.Run(this, interactCollider, DeviceKind);
        if (controlWithKeyboard) Highlight(null);
        hold.GiveBack();
        if (interactCollider != null) interactCollider.Enabled = completionAction.reEnableOnOk;
    }

    /// <summary>Leaves the puzzle unsolved; the rings stay where they are.</summary>
    /// <remarks>Out of the puzzle it does nothing: the control it would hand back is not the puzzle's to give (a pause has it).</remarks>
    public void ExitCirclePuzzle()
    {
        if (!hold.IsHeld) return;
        if (controlWithKeyboard) Highlight(null);
        hold.GiveBack();
        if (interactCollider != null) interactCollider.Enabled = true;
        Log.Info($"Left ring puzzle '{Name}'.");
    }
}
