/*
 * Moves the firefighter into zones that belong to the loaded levels and checks what the HUD offers
 * and what the game manager records. Each test closes the objective card first, then uses WalkTo
 * to enter a zone.
 */
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;

namespace FireRescue.Tests.Game;

[Collection("game")]
public class ZoneTests
{
    [Fact]
    public void TheGateOffersTheGetInButtonBeforeArrivalOnly()
    {
        var f = Mission.Start(2);
        f.Press("ObjectiveClsoe").Step(0.1);
        var car = Mission.Gm.ScenCar!.GetComponent<CarManager>()!;
        f.WalkTo(car.GateColider);
        Assert.True(f.Shown("Get_In_Button"));
        Assert.Same(car.GateColider, Mission.Gm.PlayerVehicle);
        // Leaving the gate hides the button, and the second visit is then a fresh entry made with
        // the preference already set.
        f.WalkTo(Mission.Gm.PlayerSpawnPos).Step(0.1);
        Assert.False(f.Shown("Get_In_Button"));
        f.Store.SetInt(PrefKeys.user_getout_from_car, 1);
        f.WalkTo(car.GateColider);
        Assert.False(f.Shown("Get_In_Button"));
    }

    [Fact]
    public void StandingInFireHurtsAndZeroHealthFailsTheMission()
    {
        var f = Mission.Start(3);
        f.Press("ObjectiveClsoe").Step(0.1);
        var fire = Mission.Gm.CurrentLevel!.Transform.Find("Fire0")!.GameObject;
        var ctrl = Mission.Gm.CurrentCharacter!.GetComponent<ThirdPersonController>()!;
        float before = ctrl.Health;
        f.WalkTo(fire).Step(1);
        Assert.True(ctrl.Health < before);
        Assert.True(f.Shown("PlayerHealthSlider"));
        Assert.True(f.Shown("DamageEffect"));
        // He is still standing in the fire, so this little health has to run out within the next
        // 0.1 s.
        ctrl.Health = 0.7f;
        f.Step(0.1);
        Assert.Equal("LevelFailed", f.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheStretcherOffersNothingWithoutAnInjuredPerson()
    {
        var f = Mission.Start(5);
        f.Press("ObjectiveClsoe").Step(0.1);
        var stretcher = f.Runtime.Find("Stretcher");
        // Without this check, a level lacking a stretcher could not be told from one that rightly
        // offers no button.
        Assert.NotNull(stretcher);
        f.WalkTo(stretcher!);
        Assert.False(f.Shown("NPC_DropButton"));
        Assert.False(Mission.Gm.IsNPCPickToAmbulance);
    }
}
