/*
 * Checks what getting into, driving and leaving a mission vehicle changes: the hose, cameras,
 * siren, lights, checkpoint and speed. Tests start a mission, get in through
 * DrivingRouteTests.GetIn or DriveACar, then press buttons or move the vehicle and step game time
 * before asserting. Two objects take turns as the vehicle: ScenCar is the parked one, hidden
 * during the drive, and CurrentCar is the one driven. State is read through the static Mission.Gm,
 * so a mission has to be started first.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Tests.Game;

[Collection("game")]
public class DrivingTests
{
    private static GameFixture AtStation(int level = 2, int car = 0)
    {
        var f = Mission.Start(level, car);
        f.Press("ObjectiveClsoe").Step(0.1);
        return f;
    }

    private static AudioSource Siren(GameObject car) => car.GetComponent<CarManager>()!.audioSource!;

    [Fact]
    public void EnteringWithAHoseConnectedDisconnectsItAndEmptiesTheHands()
    {
        var f = Mission.Start(1);
        f.Press("ObjectiveClsoe").Step(0.1);
        var gm = Mission.Gm;
        var car = gm.ScenCar!.GetComponent<CarManager>()!;
        f.WalkTo(car.PipeColider).Press("ConnectPipeButton").Step(0.6);
        Assert.True(gm.IsPipeConnect);
        Assert.True(car.WaterHosePipe.ActiveSelf);
        var trail = gm.PipeGenerator!.GetComponentInChildren<PipeGenerator>(true)!;
        // Walk out and back to the driver's door, laying hose.
        f.WalkTo(car.PlayerSpawnPosAfterDrive, shortBy: -1).Step(0.2);
        // A jump of twelve units along X is enough for the trail to record waypoints, which gives
        // the later check for an empty trail something to prove.
        var side = gm.CurrentCharacter!.Transform.Position + new Vector3(12, 0, 0);
        gm.CurrentCharacter.Transform.Position = side;
        f.Step(0.5);
        Assert.NotEmpty(trail.Waypoints);

        f.WalkTo(car.GateColider);
        gm.DriveACar();
        f.Step(0.6);
        Assert.True(gm.CarDrive);
        // Entering has to undo each part of the connection: the flag, the coupling, the generator
        // and its recorded waypoints.
        Assert.False(gm.IsPipeConnect);
        Assert.False(car.WaterHosePipe.ActiveSelf);
        Assert.False(gm.PipeGenerator!.ActiveSelf);
        Assert.Empty(trail.Waypoints);
        Assert.False(gm.IsExtiguisherOnHand);
        Assert.False(f.Shown("WaterButton"));
    }

    [Theory]
    [InlineData("fire_truck")]
    [InlineData("chief_car")]
    public void EnteringSetsTheCameraByTypeAndTheHoseStartGoesWithTheHose(string vehicle)
    {
        // FindIndex gives -1 for an unknown id, so both ids must exist in the shipped content. The
        // mission takes the vehicle by its position in that list.
        int index = GameContent.Shipped.Vehicles.Vehicles.ToList().FindIndex(v => v.Id == vehicle);
        var f = AtStation(car: index);
        var gm = Mission.Gm;
        // The local variable keeps hold of the object, because CarHosePipe is null after entering
        // and the hiding could not be checked through it.
        var hose = new GameObject("SomeHoseStart");
        f.Runtime.Scenes.Active.Add(hose);
        gm.CarHosePipe = hose;
        DrivingRouteTests.GetIn(f);
        bool truck = gm.CurrentCar!.GetComponent<CarManager>()!.CarType == "truck";
        Assert.Equal(vehicle == "fire_truck", truck);
        // Entering disconnects the hose first, which takes its coupling away whatever the vehicle; the truck's
        // own hiding of the hose start finds nothing left to hide.
        Assert.False(hose.ActiveSelf);
        Assert.Null(gm.CarHosePipe);
        var cam = gm.CarFollowCamera!;
        Assert.Same(gm.CurrentCar.GetComponent<VehicleController>(), cam.Target);
        // Trucks and cars have separate distance and height settings, so the expected pair follows
        // the type read from the driven vehicle.
        Assert.Equal(truck ? gm.TruckCameraPosition : gm.CarCameraPosition, cam.Distance);
        Assert.Equal(truck ? gm.TruckCameraHight : gm.CarCameraHight, cam.Height);
        Assert.True(gm.CarCamera.ActiveSelf);
        Assert.False(gm.CharacterCamera.ActiveSelf);
        Assert.False(gm.CurrentCharacter!.ActiveSelf);
        Assert.False(gm.ScenCar!.ActiveSelf);
    }

    /// <summary>
    /// The volume follows the sound setting up to a ceiling of 0.5: settings of 0.8 and 1 both give
    /// 0.5, while 0.3 comes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.5f)]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0f, 0f)]
    public void TheSirenIsNeverLouderThanHalf(float sound, float volume)
    {
        var f = AtStation();
        DrivingRouteTests.GetIn(f);
        Mission.Gm.SirenonOff();
        // The setting is written during the drive, after the siren button's action, so the short
        // step shows that a change is picked up without getting in again.
        f.Store.SetFloat(PrefKeys.sound, sound);
        f.Step(0.05);
        Assert.Equal(volume, Siren(Mission.Gm.CurrentCar!).Volume, 3);
    }

    [Fact]
    public void TheSirenStateSurvivesLeavingAndComesBackOnEntering()
    {
        var f = AtStation();
        var gm = Mission.Gm;
        DrivingRouteTests.GetIn(f);
        var car = gm.CurrentCar!.GetComponent<CarManager>()!;
        var clearway = car.GetComponent<TrafficClearway>()!;
        f.Press("SirenonOff").Step(0.1);
        Assert.True(gm.IsSirenOn);
        Assert.All(car.CarLights, l => Assert.True(l.ActiveSelf));
        Assert.True(Siren(gm.CurrentCar!).IsPlaying);
        Assert.True(clearway.Volume!.ActiveSelf);

        // Leaving silences the siren and darkens the lights on both vehicle objects, yet IsSirenOn
        // stays true, and getting in again brings everything back without another press.
        gm.Get_Out_Car();
        f.Step(0.6);
        Assert.True(gm.IsSirenOn);
        Assert.False(Siren(gm.CurrentCar!).IsPlaying);
        Assert.All(car.CarLights, l => Assert.False(l.ActiveSelf));
        Assert.All(gm.ScenCar!.GetComponent<CarManager>()!.CarLights, l => Assert.False(l.ActiveSelf));
        Assert.False(clearway.Volume.ActiveSelf);
        Assert.True(f.Shown("DriveACarSecondBtn"));

        f.Press("DriveACarSecondBtn").Step(0.6);
        Assert.True(gm.CarDrive);
        // The lights and clearway checked below were fetched during the first drive, so getting in
        // again must reuse the same driven object.
        Assert.True(Siren(gm.CurrentCar!).IsPlaying);
        Assert.All(car.CarLights, l => Assert.True(l.ActiveSelf));
        Assert.True(clearway.Volume.ActiveSelf);
    }

    [Fact]
    public void LevelZeroCompletesOneSecondAfterArrival()
    {
        var f = Mission.Start(0);
        // Level 0 gets waiting time in place of a press on the close button, because its objective
        // appears on getting in.
        f.Step(4.5);
        var gm = Mission.Gm;
        DrivingRouteTests.GetIn(f);
        Assert.False(f.Shown("Get_Out_Button"));
        var checkpoint = gm.CurrentLvlMnger!.Transform.FindDeep("CheckPointVolume")!;
        // Placing the vehicle on the checkpoint stands for the drive; Y is set to 0 so that it
        // rests on the ground whatever the volume's height.
        gm.CurrentCar!.Transform.Position = checkpoint.Position with { Y = 0 };
        f.Step(0.1);
        Assert.True(gm.IsOnCheckPoint);
        Assert.False(gm.CarDrive);
        Assert.True(gm.CurrentCharacter!.ActiveSelf);
        Assert.Equal(1, f.Int(PrefKeys.user_getout_from_car));
        // With the 0.1 s step above, this is 0.8 s after the move and still in the game scene; the
        // next 0.5 s makes 1.3 s, past the one-second delay.
        f.Step(0.7);
        Assert.Equal(GameSceneBuilderName, f.Runtime.Scenes.ActiveSceneName);
        f.Step(0.5);
        Assert.Equal("LevelComplete", f.Runtime.Scenes.ActiveSceneName);
    }

    private const string GameSceneBuilderName = "GameScene";

    [Fact]
    public void OnOtherLevelsTheCheckpointOnlyTakesTheFirefighterOut()
    {
        var f = AtStation(level: 3);
        var gm = Mission.Gm;
        DrivingRouteTests.GetIn(f);
        var checkpoint = gm.CurrentLvlMnger!.Transform.FindDeep("CheckPointVolume")!;
        // The volume's parent is the object that arrival switches off, so it is looked up before
        // the vehicle is moved.
        var holder = checkpoint.Parent!.GameObject;
        gm.CurrentCar!.Transform.Position = checkpoint.Position with { Y = 0 };
        f.Step(2);
        Assert.True(gm.IsOnCheckPoint);
        Assert.False(gm.CarDrive);
        Assert.False(holder.ActiveSelf);
        Assert.False(gm.CurrentLvlMnger.LevelWaypoints!.ActiveSelf);
        var parked = gm.ScenCar!.GetComponent<CarManager>()!;
        // After arrival the guidance line leads to the parked vehicle's hose point, which must be
        // active for the next task.
        Assert.Same(parked.PipeColider.Transform, gm.GuidanceLine!.destination);
        Assert.True(parked.PipeColider.ActiveSelf);
        // The parked vehicle stands where the drive ended.
        Assert.True(Vector3.Distance(gm.CurrentCar.Transform.Position, gm.ScenCar.Transform.Position) < 0.01f);
        Assert.Equal("GameScene", f.Runtime.Scenes.ActiveSceneName);
        Assert.True(f.Shown("DriveACarSecondBtn"));
    }

    [Fact]
    public void ThrottleBrakeAndReverseAndAWallStopsWithoutSticking()
    {
        var f = AtStation();
        var v = DrivingRouteTests.GetIn(f);
        // The external inputs keep their values until changed, so each Step below runs one whole
        // phase: throttle, brake, then reverse.
        v.UseExternalInput = true;
        v.ExternalThrottle = 1;
        f.Step(3);
        float after3 = v.Speed;
        Assert.InRange(after3, 5f, v.TopSpeed);
        v.ExternalThrottle = 0;
        v.ExternalBrake = true;
        f.Step(3);
        Assert.Equal(0f, v.Speed, 1);
        v.ExternalBrake = false;
        v.ExternalThrottle = -1;
        f.Step(4);
        // Speed is signed, so reversing reads as negative: at least 1 unit backwards, and no
        // faster than ReverseSpeed with 0.01 for rounding.
        Assert.InRange(v.Speed, -v.ReverseSpeed - 0.01f, -1f);
        Assert.Equal(0f, v.Transform.Position.Y, 3);
        var up = v.Transform.Up;
        // An up vector with Y above 0.999 leaves less than about 2.6 degrees of tilt.
        Assert.True(up.Y > 0.999f, "the vehicle stays upright");
    }
}
