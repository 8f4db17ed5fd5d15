using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.Sandbox;

/// <summary>
/// The engine showcase: a lit room with one exhibit per subsystem. Each exhibit lives in its own
/// file so the subsystems can grow independently.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    public static void Build(Scene scene)
    {
        SandboxRoom.Build(scene);
        PhysicsExhibit.Build(scene);
        BounceExhibit.Build(scene);
        AnimationExhibit.Build(scene);
        AudioExhibit.Build(scene);
        InterfaceExhibit.Build(scene);
    }
}
