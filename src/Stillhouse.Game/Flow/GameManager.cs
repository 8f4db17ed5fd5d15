using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Flow;

/// <summary>Holds the platforms of a scene for content that reads them; it does nothing itself.</summary>
public sealed class GameManager : Component
{
    public SceneObject[] platforms = [];
    /// <summary>A scene object the content keeps here.</summary>
    public SceneObject? storedObject;
    public int chanceToBricked = 10;
    public int platformCount = 300;
}
