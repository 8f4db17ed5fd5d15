using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.Sandbox;

public static class AnimationExhibit
{
    public static void Build(Scene scene)
    {
    }
}
