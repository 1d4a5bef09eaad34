/*
 * Starts a mission from out-of-range stored choices: level 57 builds 19 and vehicle 99 builds 5,
 * negatives build 0, and the stored values themselves stay as they were.
 */
using FireRescue.Game.Foundation;
using FireRescue.Tests.Game;

namespace FireRescue.Tests.Menu;

[Collection("game")]
public class StoredIndexTests
{
    [Theory]
    [InlineData(57, -4, 19, 0)]
    [InlineData(-1, 99, 0, 5)]
    public void AMissionFromADamagedStoreBuildsTheNearestLevelAndVehicle(int level, int car, int builtLevel, int builtCar)
    {
        var f = Mission.Start(level, car);
        f.Step(0.1);
        Assert.Equal((builtLevel, builtCar), (Mission.Gm.LevelIndex, Mission.Gm.CarIndex));
        Assert.Equal((level, car), (f.Int(PrefKeys.levelselect), f.Int(PrefKeys.carselect)));
    }
}
