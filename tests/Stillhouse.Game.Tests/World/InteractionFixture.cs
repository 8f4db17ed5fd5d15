using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Game.Player;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.World;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Tests.World;

/// <summary>
/// The player on a floor (<see cref="PlayerOnAFloor"/>) with its hands and probe, at the origin
/// facing +Z, and whatever props a test adds.
/// </summary>
sealed class InteractionFixture : IDisposable
{
    public GameTestHost Test { get; } = new();
    public PlayerController Player { get; private set; } = null!;
    public Interact Probe { get; private set; } = null!;
    public Inventory Inventory => Player.inventory;

    public static InteractionFixture Create(Action<Scene>? props = null)
    {
        var f = new InteractionFixture();
        f.Test.Load(scene =>
        {
            f.Player = PlayerOnAFloor.Build(scene).Player;
            f.Probe = InteractionRig.Attach(f.Player);
            props?.Invoke(scene);
        });
        f.Test.Step(2);
        return f;
    }

    public Vector3 Eye => Probe.Transform.Position;

    /// <summary>Turns the body and pitches the camera so the probe points at <paramref name="point"/>.</summary>
    public void LookAt(Vector3 point)
    {
        Aim(Player, point);
        Test.Step();
    }

    /// <summary>Turns a player's body and pitches its camera toward a point.</summary>
    public static void Aim(PlayerController player, Vector3 point)
    {
        var to = point - player.cameraTransform.Position;
        float yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        player.Transform.Rotation = Maths.Euler(0f, yaw, 0f);
        player.cameraTransform.LocalRotation = Maths.Euler(pitch, 0f, 0f);
    }

    /// <summary>The middle of an object's collider: where to look to hit it.</summary>
    public static Vector3 Centre(Component c) => Centre(c.SceneObject);
    public static Vector3 Centre(SceneObject o) => o.GetComponentInChildren<Collider>()!.Bounds.Center;

    public void PressInteract() => Test.TapKey(KeyCode.E);

    public bool ButtonShown => Probe.interactButton.SceneObject.ActiveSelf;

    public AudioClip[] Played => Test.Host.GetSystem<AudioSystem>().History.Select(v => v.Clip).ToArray();

    public void Step(int frames = 1) => Test.Step(frames);
    public void RunSeconds(float seconds) => Test.RunSeconds(seconds);

    public void Dispose() => Test.Dispose();
}
