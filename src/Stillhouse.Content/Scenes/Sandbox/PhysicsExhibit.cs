using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.Sandbox;

public static class PhysicsExhibit
{
    public static void Build(Scene scene)
    {
    }
}
