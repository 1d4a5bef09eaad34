/*
 * Pins how layer names are divided: a fresh engine table knows a reserved name but not the game's
 * "Player", while the game's Layers resolves both kinds.
 */
using FireRescue.Engine;
using GameLayers = FireRescue.Game.Layers;

namespace FireRescue.Tests.Core;

public class LayerNamesTests
{
    [Fact]
    public void TheEngineNamesOnlyItsReservedLayersAndTheGameNamesTheRest()
    {
        var bare = new LayerNames();
        Assert.Equal("Ignore Raycast", bare.LayerToName(Layers.IgnoreRaycast));
        Assert.Equal(-1, bare.NameToLayer("Player"));

        Assert.Equal(GameLayers.Player, GameLayers.NameToLayer("Player"));
        Assert.Equal("roadbarrier", GameLayers.LayerToName(GameLayers.RoadBarrier));
        // An unknown name adds no bit and raises no error, so three names give a mask of two bits.
        Assert.Equal((1 << GameLayers.Ground) | (1 << Layers.Water), GameLayers.GetMask("Ground", "Water", "no such layer"));
        Assert.Throws<ArgumentException>(() => new LayerNames().Name(8, "Water"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new LayerNames().Name(32, "Sky"));
    }
}
