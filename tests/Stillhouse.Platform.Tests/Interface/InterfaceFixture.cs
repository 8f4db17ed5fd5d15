using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Platform.Tests.Interface;

/// <summary>A headless host with one canvas; pointer helpers in screen pixels from the bottom left.</summary>
public sealed class InterfaceFixture : IDisposable
{
    public readonly TestHost Test = new();
    public Canvas Canvas = null!;

    public InterfaceFixture(Action<Canvas>? build = null, int width = 1280, int height = 720)
    {
        Test.Host.TestInput!.ScreenWidth = width;
        Test.Host.TestInput!.ScreenHeight = height;
        Test.Load(scene =>
        {
            Canvas = DefaultControls.CreateCanvas(scene);
            build?.Invoke(Canvas);
        });
        Test.Host.Step();
    }

    public HeadlessInput Input => Test.Host.TestInput!;
    public InterfaceSystem Interface => Test.Host.GetSystem<InterfaceSystem>();

    public void MoveTo(Vector2 p) { Input.SetMousePosition(p); Test.Host.Step(); }
    public void Down(Vector2 p) { Input.SetMousePosition(p); Input.Press(KeyCode.Mouse0); Test.Host.Step(); }
    public void Up(Vector2 p) { Input.SetMousePosition(p); Input.Release(KeyCode.Mouse0); Test.Host.Step(); }
    public void Click(Vector2 p) { Down(p); Up(p); }

    /// <summary>The centre of an element on the screen, pixels from the bottom left.</summary>
    public static Vector2 CenterOf(Component c) => c.GetComponent<RectTransform>()!.ScreenRect.Center;

    public void Dispose() => Test.Dispose();
}
