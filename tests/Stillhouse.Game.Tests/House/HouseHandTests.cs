/*
 * Takes the brass key in a started House and compares its renderer's material before, during and
 * after holding.
 */
using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Game.Tests.World;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.House;

/// <summary>The hand in the House: what the hand camera shows of a held item.</summary>
public sealed class HouseHandTests
{
    [Fact]
    public void AHeldItemIsDrawnBrighterAndGetsItsOwnMaterialBackWhenDropped()
    {
        using var r = HouseLoopTests.Start();
        var key = r.ItemOf(ItemProps.BrassKey);
        var renderer = key.SceneObject.GetComponent<MeshRenderer>()!;
        // Kept as a reference, not a colour, so the last check can demand the very same instance.
        var own = renderer.material!;
        r.Take(ItemProps.BrassKey, new Vector3(2.75f, 0f, 13.3f));
        r.House.Test.Step();

        var held = renderer.material!;
        // A different instance shows the brightening did not alter the key's own material in
        // place.
        Assert.NotSame(own, held);
        Assert.True(held.color.R > own.color.R && held.color.G > own.color.G, $"{held.color} against {own.color}");
        Assert.Equal(own.color.A, held.color.A);

        r.Inventory.DropItem();
        r.House.Test.Step();
        Assert.Same(own, renderer.material);
        Assert.Empty(r.House.Test.Errors());
    }
}
