using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.Sandbox;

public static class InterfaceExhibit
{
    public static void Build(Scene scene)
    {
    }
}
