/*
 * Runs the same sixty menu frames twice on one thread with the garage open; the first pass absorbs
 * one-time allocations and only the second is measured.
 */
using FireRescue.Engine.Input;
using FireRescue.Tests.Game;
using static FireRescue.Tests.Menu.MenuGame;

namespace FireRescue.Tests.Menu;

[Collection(AllocationCollection.Name)]
public class MenuAllocationTests
{
    [Fact]
    public void SteadyMenuFramesAllocateNothingWithTheFocusMovingAndTheShowroomTurning()
    {
        var f = OpenMenu(f => f.Store.SetInt(FireRescue.Game.Foundation.PrefKeys.coins, 12345));
        var fixedTime = new DateTime(2026, 12, 24, 10, 30, 15);
        // A frozen clock keeps the office time text the same in both passes.
        M.Now = () => fixedTime;
        f.Press("OpenVehiclePanel").Step(0.1);
        void Frames()
        {
            for (int i = 0; i < 60; i++)
            {
                // Down is held on frames 5, 25 and 45, giving three separate presses per pass.
                f.Runtime.Input.SetKey(Key.Down, i % 20 == 5);
                f.Step(1 / 60.0);
            }
        }
        Frames();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("10:30:15 AM", f.TextOf("OfficeTime"));
    }
}
