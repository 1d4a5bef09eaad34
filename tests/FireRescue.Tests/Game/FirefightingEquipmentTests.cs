/*
 * Exercises the equipment in the firefighter's hands: the hose, the extinguisher, their buttons on
 * screen, keyboard and gamepad, the hydrant rings, the chosen skin and the nozzle's aim. Most
 * tests build a mission with Site, connect at a source through ConnectAt, then compare the
 * manager's flags with the visible buttons, pose and models. Connecting is a toggle: the first use
 * of a source takes its equipment and the second returns it. Vehicle, Player and Trail come from
 * the static Firefighting class and are used after the mission has started.
 */
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using FireRescue.Game.World;
using static FireRescue.Tests.Game.Firefighting;

namespace FireRescue.Tests.Game;

[Collection("game")]
public class FirefightingEquipmentTests
{
    /// <summary>
    /// The marker is taken as the first child of the hose point, so the order of children there
    /// matters.
    /// </summary>
    private static GameObject HosePointMarker => Vehicle.PipeColider.Transform.GetChild(0).GameObject;

    [Theory]
    [InlineData(Truck, false)]
    [InlineData(Car, false)]
    [InlineData(Truck, true)]
    public void TheConnectButtonTakesAndReturnsTheEquipmentOfItsSource(int car, bool atHydrant)
    {
        var f = Site(car);
        var gm = Mission.Gm;
        var hydrant = NearestHydrant(f);
        var source = atHydrant ? hydrant.GameObject : Vehicle.PipeColider;
        // Only the car's own point hands out an extinguisher; the truck and the hydrant both give
        // a hose. The car at a hydrant has its own test below.
        bool extinguisher = car == Car && !atHydrant;
        Assert.True(HosePointMarker.ActiveSelf);

        f.ConnectAt(source);
        Assert.False(f.Shown("ConnectPipeButton"));
        Assert.False(HosePointMarker.ActiveSelf);
        if (extinguisher)
        {
            Assert.True(gm.IsExtiguisherOnHand && gm.Extinguisher && !gm.IsPipeConnect);
            Assert.True(f.Shown("ExtinguisherBtn") && f.Shown("ExtinguisherOnGO") && !f.Shown("WaterButton"));
            Assert.True(Player.Extinguisher!.ActiveSelf);
            Assert.True(gm.PlayerAnimator!.GetBool(FirefighterPose.ExtinguishirOff));
        }
        else
        {
            var coupling = atHydrant ? hydrant.WaterHosePipe : Vehicle.WaterHosePipe;
            // WaterOn is true here although no water flows: it means that the next press starts
            // the spray, and it turns false while spraying.
            Assert.True(gm.IsPipeConnect && gm.WaterOn);
            Assert.Equal(atHydrant, hydrant.IsHydrant);
            Assert.True(coupling.ActiveSelf);
            Assert.True(f.Shown("WaterButton") && f.Shown("WaterOnGO"));
            Assert.True(Player.WaterHose!.ActiveSelf && !Player.WaterHoseParticles!.ActiveSelf);
            Assert.True(gm.PlayerAnimator!.GetBool(FirefighterPose.HoseOff));
            Assert.True(gm.PipeGenerator!.ActiveSelf);
            // The trail starts at the first child of the coupling in use and holds a single
            // waypoint until the firefighter walks away.
            Assert.Same(coupling.Transform.GetChild(0).GameObject, Trail.FirstPoint);
            Assert.Single(Trail.Waypoints);
        }

        f.ConnectAt(source);
        // These checks do not branch on the source: after the return, both kinds of equipment,
        // both couplings and the trail must be cleared, whichever was taken.
        Assert.False(gm.IsPipeConnect || gm.IsExtiguisherOnHand || gm.WaterOn || gm.Extinguisher);
        Assert.False(f.Shown("WaterButton") || f.Shown("ExtinguisherBtn"));
        Assert.False(Player.WaterHose!.ActiveSelf || Player.Extinguisher!.ActiveSelf);
        Assert.False(hydrant.WaterHosePipe.ActiveSelf || Vehicle.WaterHosePipe.ActiveSelf);
        Assert.False(gm.PipeGenerator!.ActiveSelf);
        Assert.Empty(Trail.Waypoints);
        Assert.True(HosePointMarker.ActiveSelf);
        Assert.True(gm.PlayerAnimator!.GetBool(FirefighterPose.NormalControl));
    }

    [Fact]
    public void AtAHydrantTheCarsExtinguisherGoesBackBeforeTheHoseIsConnected()
    {
        var f = Site(Car);
        var gm = Mission.Gm;
        var hydrant = NearestHydrant(f);
        // The extinguisher is taken first so that the hydrant finds the hands full; one use of the
        // hydrant then has to return it and connect the hose.
        f.ConnectAt(Vehicle.PipeColider);
        Assert.True(gm.IsExtiguisherOnHand);
        f.ConnectAt(hydrant.GameObject);
        Assert.False(gm.IsExtiguisherOnHand || gm.IsCarPipeConnect || Player.Extinguisher!.ActiveSelf);
        Assert.True(gm.IsPipeConnect && hydrant.IsHydrant && hydrant.WaterHosePipe.ActiveSelf);
        Assert.Same(hydrant.WaterHosePipe.Transform.GetChild(0).GameObject, Trail.FirstPoint);
    }

    [Fact]
    public void SprayingFacesTheViewAndStopsWithTheButton_AndNotWhileCarryingSomeone()
    {
        var f = Site(Truck);
        var gm = Mission.Gm;
        var ctrl = gm.CharacterController!;
        f.ConnectAt(Vehicle.PipeColider);
        f.Press("WaterButton").Step(0.1);
        Assert.False(gm.WaterOn);
        Assert.True(Player.WaterHoseParticles!.ActiveSelf && f.Shown("WaterOFFGO") && !f.Shown("WaterOnGO"));
        // Spraying ties the firefighter's heading to the camera and puts the camera in its action
        // state; stopping must undo both, or walking would stay tied to the view.
        Assert.True(ctrl.FaceCameraHeading);
        Assert.Equal("ActionState", ctrl.Camera!.StateName);
        Assert.True(gm.PlayerAnimator!.GetBool(FirefighterPose.HoseOn));

        f.Press("WaterButton").Step(0.1);
        Assert.True(gm.WaterOn && !Player.WaterHoseParticles.ActiveSelf && f.Shown("WaterOnGO"));
        Assert.False(ctrl.FaceCameraHeading);
        Assert.Equal("Default", ctrl.Camera.StateName);

        // The carrying flag is set directly, without picking anyone up. The press must then change
        // nothing: WaterOn stays true and the particles stay off.
        gm.PickNPCInjured = true;
        f.Press("WaterButton").Step(0.1);
        Assert.True(gm.WaterOn && !Player.WaterHoseParticles.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHoseSprayAndPutOutButtonsWorkFromTheKeyboardAndAPad(bool pad)
    {
        var f = Site(Truck);
        var gm = Mission.Gm;
        var input = f.Runtime.Input;
        input.SetGamepad(pad, default, default, 0, 0);
        // Press and release each get a frame of their own, so the game sees the key or button go
        // down and come up before the next tap.
        void Tap(Key key, GamepadButton button)
        {
            if (pad) input.SetGamepadButton(button, true); else input.SetKey(key, true);
            f.Step(1 / 60.0);
            if (pad) input.SetGamepadButton(button, false); else input.SetKey(key, false);
            f.Step(1 / 60.0);
        }
        f.WalkTo(Vehicle.PipeColider);
        Tap(Key.E, GamepadButton.X);
        Assert.True(gm.IsPipeConnect);
        Tap(Key.F, GamepadButton.RightShoulder);
        Assert.True(Player.WaterHoseParticles!.ActiveSelf);
        var fire = Fire(0);
        // The put-out button acts on the fire last hit, so one hit has to come before the tap.
        Hose.Hit(fire);
        Tap(Key.V, GamepadButton.Y);
        Assert.True(fire.IsDestroyed);
        Assert.Equal(1, gm.CurrentLvlMnger!.TotalFire);
    }

    [Fact]
    public void TheLevelsHydrantsAreRingedWhileAHoseCanBeConnectedThere()
    {
        var f = Site(Truck, level: 5);
        var markers = f.Runtime.Find("HoseSourceMarkers")!.GetComponent<HoseSourceMarkers>()!;
        // Single also requires that level 5 has exactly one ring, whose parent is the hydrant used
        // below.
        var ring = Assert.Single(markers.Rings);
        var hydrant = ring.Transform.Parent!.GameObject;
        Assert.True(ring.ActiveSelf);
        // The ring goes while the hose is connected and returns once it is handed back at the same
        // hydrant.
        f.ConnectAt(hydrant);
        Assert.True(Mission.Gm.IsPipeConnect);
        Assert.False(ring.ActiveSelf);
        f.ConnectAt(hydrant);
        Assert.True(ring.ActiveSelf);
    }

    [Fact]
    public void TheChosenExtinguisherSkinIsOnTheFirefightersExtinguisher()
    {
        // The choice is stored through the before hook, ahead of the mission's start, so that it
        // is there when the extinguisher is set up.
        var f = Mission.Start(1, Car, before: g => g.Store.SetInt(FireRescue.Game.Foundation.PrefKeys.extinguisherselect, 3));
        var model = Player.Extinguisher!.GetComponent<FireRescue.Engine.Rendering.ModelRenderer>()!;
        int part = model.Model.IndexOf(PropModels.ExtinguisherBodyPart);
        Assert.Equal(PropModels.ExtinguisherSkins[3], model.ColorOf(part));
        // Makes sure that skins 3 and 0 differ in colour, so a model left on skin 0 could not
        // pass.
        Assert.NotEqual(PropModels.ExtinguisherSkins[0], model.ColorOf(part));
        _ = f;
    }

    [Fact]
    public void TheHeldNozzleTurnsItsHolderToTheCameraAndItsTipIntoTheView()
    {
        var f = Site();
        f.ConnectAt(Vehicle.PipeColider).Step(0.1);
        var holder = Player.WaterHose!.Transform;
        Assert.True(holder.GameObject.GetComponent<lookcamera>()!.LookAt);
        var cam = f.Runtime.Rendering.ActiveCamera!.Transform.Position;
        // With unit vectors, a dot product above 0.99 means within about 8 degrees. The holder
        // faces the camera, while the tip must point the opposite way, into the scene.
        var towards = System.Numerics.Vector3.Normalize(cam - holder.Position);
        Assert.True(System.Numerics.Vector3.Dot(holder.Forward, towards) > 0.99f);
        var tip = holder.Find("Nozzle")!;
        Assert.True(System.Numerics.Vector3.Dot(tip.Forward, towards) < -0.99f);
    }
}
