using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.Sandbox;

public static class SandboxRoom
{
    public static void Build(Scene scene)
    {
    }
}
