/*
 * Checks that mouse presses aimed through the camera reach a component above the collider in the
 * hierarchy. World builds the scene and returns the host, the listener and the box; each test then
 * feeds the host's test input, steps frames and reads what Pressable recorded. Input only counts
 * once a step has run, so the number of steps between input changes decides what is heard.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Tests.Interface;

public class WorldPointerTests
{
    sealed class Pressable : Component
    {
        public readonly List<string> Heard = new();
        protected internal override void OnCreate() => _ = Interface;
        protected internal override void OnMouseDown() => Heard.Add("down");
        protected internal override void OnMouseDrag() => Heard.Add("drag");
        protected internal override void OnMouseUp() => Heard.Add("up");
    }

    /// <summary>A camera at the origin looking along +Z at a box two metres ahead whose parent hears the presses.</summary>
    static (TestHost, Pressable, SceneObject) World()
    {
        var t = new TestHost();
        Pressable heard = null!;
        SceneObject box = null!;
        t.Load(s =>
        {
            s.CreateObject("Eye").AddComponent<Camera>();
            var door = s.CreateObject("Door");
            heard = door.AddComponent<Pressable>();
            // The collider sits on the child and Pressable on the parent, so a press is heard only
            // if it is passed up from the object that was hit.
            box = door.CreateChild("Leaf", new Vector3(0f, 0f, 2f));
            box.AddComponent<BoxCollider>().size = Vector3.One;
        });
        t.Host.Step(2, 1f / 60f);
        return (t, heard, box);
    }

    [Theory]
    [InlineData(CursorLockMode.Locked, 0f, 0f)]       // captured: through the screen's centre, wherever the mouse is
    [InlineData(CursorLockMode.None, 640f, 360f)]     // free: through the pointer
    public void APressOnAColliderIsItsObjectsUntilLetGoWhereverThePointerGoes(CursorLockMode mode, float x, float y)
    {
        var (t, heard, _) = World();
        using var _t = t;
        var input = t.Host.TestInput!;
        input.ApplyCursor(mode, mode != CursorLockMode.Locked);
        t.Host.Input.CursorLockState = mode;
        input.SetMousePosition(new Vector2(x, y));
        input.Press(KeyCode.Mouse0);
        t.Host.Step(1, 1f / 60f);
        // The pointer leaves the box while the button is down, yet drags and the release must
        // still go to the object first pressed.
        input.SetMousePosition(new Vector2(10f, 10f)); // off the box
        t.Host.Step(2, 1f / 60f);
        input.Release(KeyCode.Mouse0);
        t.Host.Step(2, 1f / 60f);
        // One step gives the down, the two held steps give a drag each, and the two steps after
        // release give a single up.
        Assert.Equal(["down", "drag", "drag", "up"], heard.Heard);
    }

    [Fact]
    public void APressBesideTheColliderOrOnAHiddenOneReachesNothing()
    {
        var (t, heard, box) = World();
        using var _t = t;
        var input = t.Host.TestInput!;
        t.Host.Input.CursorLockState = CursorLockMode.None;
        input.SetMousePosition(new Vector2(20f, 20f));
        input.Press(KeyCode.Mouse0);
        t.Host.Step(2, 1f / 60f);
        // Letting go first makes the second press a new one, this time aimed at the box but with
        // its collider disabled.
        input.Release(KeyCode.Mouse0);
        t.Host.Step(1, 1f / 60f);
        box.GetComponent<BoxCollider>()!.Enabled = false;
        input.SetMousePosition(new Vector2(640f, 360f));
        input.Press(KeyCode.Mouse0);
        t.Host.Step(2, 1f / 60f);
        Assert.Empty(heard.Heard);
    }
}
