using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.Sandbox;

public static class AudioExhibit
{
    public static void Build(Scene scene)
    {
    }
}
