using System.Numerics;
using Stillhouse.Game.Tests.House;
using Xunit;

namespace Stillhouse.Game.Tests.Map;

public sealed class MinimapPlanTests
{
    [Theory]
    [InlineData(7f, 11f, "wall")]      // bedroom wall, between bedroom and storage room
    [InlineData(0f, 4f, "wall")]       // west wall of the living room
    [InlineData(5f, 7.2f, "floor")]    // corridor
    [InlineData(19.2f, 11.5f, "floor")] // stair hall under the gallery: the gallery is above the cut
    [InlineData(3.6f, 8.5f, "floor")]  // the bedroom's doorway: doors are icons, not walls
    [InlineData(-0.6f, -1.5f, "ground")]
    [InlineData(6.47f, 9.55f, "furniture")] // the bedroom desk under the tape recorder
    public void TheHousePlanShowsWallsCutAtHandHeightAndLeavesOutWhatIsAbove(float x, float z, string kind)
    {
        using var f = new MinimapFixture();
        var plan = f.Map.plan;
        var p = plan.ToPicture(new Vector2(x, z));
        var c = plan.Picture.GetPixel((int)p.X, (int)p.Y);
        string seen = c.R > 0.7f ? "wall" : c.R > 0.25f ? "furniture" : c.R > 0.15f ? "floor" : "ground";
        Assert.Equal(kind, seen);
    }
}
