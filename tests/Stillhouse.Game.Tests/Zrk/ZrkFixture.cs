using System.Numerics;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Zrk;

/// <summary>Writes down every named message of the look ray that reaches its object.</summary>
public sealed class MessageRecorder : Component
{
    public readonly List<string> Received = new();
    public void ObtainObj() => Received.Add(ZRK_Messages.ObtainObj);
    public void Observe() => Received.Add(ZRK_Messages.Observe);
    public void Interact() => Received.Add(ZRK_Messages.Interact);
    public void ShowChangeLevel() => Received.Add(ZRK_Messages.ShowChangeLevel);
    public void Talk() => Received.Add(ZRK_Messages.Talk);
    public void ShowText() => Received.Add(ZRK_Messages.ShowText);
    public void OpenDoor() => Received.Add(ZRK_Messages.OpenDoor);
}

/// <summary>
/// A bare ZRK level on the headless host: the control and language managers with a pause screen and
/// an observe line, a view at eye height looking along +Z with the look ray on it (every texture a
/// distinct named stand-in), and a 1 m box two metres ahead that a test tags and fits out.
/// </summary>
public sealed class ZrkFixture : IDisposable
{
    public GameTestHost Test { get; } = new();
    public ZRK_ControlManager Control { get; private set; } = null!;
    public ZRK_LanguageManager Language { get; private set; } = null!;
    public ZRK_PlayerRay Ray { get; private set; } = null!;
    public SceneObject PauseScreen { get; private set; } = null!;
    public Text ObserveLine { get; private set; } = null!;
    public SceneObject Target { get; private set; } = null!;
    public MessageRecorder Recorder { get; private set; } = null!;

    public static readonly Vector3 Eye = new(0f, 1.6f, 0f);
    public static readonly Vector3 Ahead = new(0f, 1.6f, 2f);

    /// <summary>Builds and starts the level; <paramref name="setUp"/> runs on the components before their creation hooks.</summary>
    public ZrkFixture(Action<ZrkFixture>? setUp = null, bool withPauseScreen = true)
    {
        Test.Load(scene =>
        {
            var managers = scene.CreateObject("Managers");
            Control = managers.AddComponent<ZRK_ControlManager>();
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var line = canvas.CreateChild("ObserveLine");
            line.AddComponent<RectTransform>();
            ObserveLine = line.AddComponent<Text>();
            Language = managers.AddComponent<ZRK_LanguageManager>();
            Language.observeTextMesh = ObserveLine;
            PauseScreen = canvas.CreateChild("Pause");
            PauseScreen.AddComponent<RectTransform>();
            if (withPauseScreen) Control.pauseUI = PauseScreen;

            var view = scene.CreateObject("View");
            view.Transform.Position = Eye;
            Ray = view.AddComponent<ZRK_PlayerRay>();
            Ray.rayDistance = 3f;
            foreach (var f in typeof(ZRK_PlayerRay).GetFields().Where(f => f.FieldType == typeof(Texture)))
                f.SetValue(Ray, new Texture2D(1, 1, f.Name));

            Target = scene.CreateObject("Target");
            Target.Transform.Position = Ahead;
            Target.AddComponent<BoxCollider>().size = Vector3.One;
            Recorder = Target.AddComponent<MessageRecorder>();
            setUp?.Invoke(this);
        });
        Test.Step();
    }

    public HeadlessInput Input => Test.Input;

    /// <summary>Holds a key for one frame and lets it go in the next, so its release falls in that frame.</summary>
    public void Release(KeyCode key) => Test.TapKey(key);

    /// <summary>The name of the texture the ray would draw as its pointer.</summary>
    public string? Pointer => Ray.CurrentPointer?.Name;

    /// <summary>The ray's draw commands of the last frame.</summary>
    public DrawCommand[] RayDrawing => Test.Host.GetSystem<InterfaceSystem>().Commands.Where(c => c.Owner == Ray).ToArray();

    /// <summary>A click of the primary button at a pixel position measured from the top left.</summary>
    public void ClickAt(Vector2 fromTopLeft)
    {
        Input.SetMousePosition(new Vector2(fromTopLeft.X, Input.ScreenHeight - fromTopLeft.Y));
        Input.Press(KeyCode.Mouse0);
        Test.Step();
        Input.Release(KeyCode.Mouse0);
        Test.Step();
    }

    public void Dispose() => Test.Dispose();
}
