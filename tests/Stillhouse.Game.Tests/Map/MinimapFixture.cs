using System.Numerics;
using Stillhouse.Game.Captions;
using Stillhouse.Game.Map;
using Stillhouse.Game.Tests.House;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Map;

/// <summary>The real House, playing, with its map and captions found.</summary>
public sealed class MinimapFixture : IDisposable
{
    /// <summary>The corridor's middle, where the whole map has room around the player.</summary>
    public static readonly Vector3 Corridor = new(10f, 0f, 7.2f);

    public HouseFixture House { get; }

    public MinimapFixture()
    {
        House = new HouseFixture().StartPlaying();
        // The level's fade still covers the screen at the first release, and the overlays wait for it.
        House.Test.RunSeconds(1.5f);
    }
    public MinimapOverlay Map => House.Test.Host.FindObjectOfType<MinimapOverlay>()!;
    public CaptionDisplay Captions => House.Test.Host.FindObjectOfType<CaptionDisplay>()!;

    public void Step(int frames = 1) => House.Test.Step(frames);
    public void Tap(KeyCode key) => House.Test.TapKey(key);

    /// <summary>Where an icon was drawn last, or null when it was not.</summary>
    public Vector2? DrawnAt(MinimapIcon icon)
    {
        foreach (var d in Map.Drawn)
            if (d.Icon == icon) return d.At;
        return null;
    }

    public void Dispose() => House.Dispose();
}
