/*
 * Plays a house interior through the player's actions: spraying foam, breaking a door, leading an
 * injured person out, putting out fires and using the reward button. A test loads its own scene
 * with Interior.Start, acts through keys, pad, button presses or direct handler calls, steps the
 * game, and then reads flags, camera state and UI objects. Interior.Gm and the helpers built on it
 * read a static manager, so they work only once Start has loaded a scene. Within a test the steps
 * build on each other: positions, stored targets and elapsed time carry over to the later
 * assertions.
 */
using System.Numerics;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Input;
using FireRescue.Engine.Navigation;
using FireRescue.Game.Interior;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Tests.Game;

[Collection("game")]
public sealed class InteriorActionTests
{
    /// <summary>
    /// Looked up on each access, so it follows the manager of the scene the running test has
    /// loaded.
    /// </summary>
    private static ThirdPersonCamera Camera => Interior.Gm.CharacterController!.Camera!;

    [Fact]
    public void TheExtinguisherStartsReadyAndItsButtonTogglesTheSprayByKeyAndPad()
    {
        var f = Interior.Start("InteriorScene1", 2);
        var gm = Interior.Gm;
        var foam = Interior.Player.ExtinguisherParticles!;
        // The flag is true while the extinguisher is ready and not spraying: the ON image shows
        // and the foam object is inactive. Toggling to spray makes it false, which is why the
        // assertions below pair a false flag with active foam.
        Assert.True(gm.InteriorExtinguisher && f.Shown("ExtinguisherONImg") && !f.Shown("ExtinguisherOFFImg"));
        Assert.False(foam.ActiveSelf);
        Assert.True(Interior.Player.Extinguisher!.ActiveSelf);
        Assert.Equal("Default", Camera.StateName);

        f.Tap(Key.F);
        Assert.False(gm.InteriorExtinguisher);
        Assert.True(foam.ActiveSelf && f.Shown("ExtinguisherOFFImg"));
        Assert.Equal("extinguisherstate", Camera.StateName);
        Assert.True(gm.InteriorPlayerAnimator!.GetBool("ExtinguishirOn"));

        var pad = f.Runtime.Input;
        pad.SetGamepad(true, default, default, 0, 0);
        // Held for one frame and released for the next, the pad's counterpart of Tap, so that one
        // press gives one toggle.
        pad.SetGamepadButton(GamepadButton.RightShoulder, true);
        f.Step(1 / 60.0);
        pad.SetGamepadButton(GamepadButton.RightShoulder, false);
        f.Step(1 / 60.0);
        Assert.True(gm.InteriorExtinguisher);
        Assert.False(foam.ActiveSelf);
        Assert.Equal("Default", Camera.StateName);

        // With this flag set the press must change nothing. Had the toggle run, the flag would be
        // false and the foam active.
        gm.InteriorPickNPCInjured = true;
        f.Press("ExtinguisherButton").Step(0.1);
        Assert.True(gm.InteriorExtinguisher);
        Assert.False(foam.ActiveSelf);
    }

    [Fact]
    public void BreakingADoorFramesItAndTheExtinguisherComesBackAfterTheSwing()
    {
        var f = Interior.Start("InteriorScene1", 2);
        var gm = Interior.Gm;
        var door = Interior.Part("Door0");
        var piece = InteriorGameManager.DoorPiece(door)!;
        // Stops 0.9 units before the door on the line from the current position, then steps 0.1 s
        // so the trigger can show the button and store the door.
        f.StandAt(door, shortBy: 0.9f);
        Assert.True(f.Shown("DoorBreakButton"));
        Assert.Same(door, gm.StoreBreakingDoor);

        f.Tap(Key.Q);
        var set = piece.GetComponent<DoorCameraSet>()!;
        // The expected camera state and angle come from the door's own DoorCameraSet, so they
        // follow the door's data; only the state index is fixed here.
        Assert.Equal(set.CameraString, Camera.StateName);
        Assert.Equal(7, Camera.StateIndex);
        Assert.Equal(set.AngleX, Camera.FixedAngleX);
        Assert.False(f.Shown("ExtinguisherButton") || f.Shown("DoorBreakButton"));
        Assert.False(Interior.Player.Axe!.ActiveSelf);
        // Tap has already used two frames, so the checks fall at about 0.53, 0.93 and 1.73 s after
        // the key: axe out but door whole, then door crushed with the extinguisher still away,
        // then everything back to normal.
        f.Step(0.5);
        Assert.True(Interior.Player.Axe.ActiveSelf);
        Assert.False(piece.IsInteriorIsCrushed);
        f.Step(0.4);
        Assert.True(piece.IsInteriorIsCrushed);
        Assert.False(f.Shown("ExtinguisherButton"));
        f.Step(0.8);
        Assert.True(f.Shown("ExtinguisherButton"));
        Assert.True(gm.InteriorExtinguisher);
        Assert.False(gm.IsInteriorDoorBreak);
        Assert.Null(gm.StoreBreakingDoor);
        Assert.Equal("Default", Camera.StateName);

        // Back at the broken door: no button, and the handler leaves it alone.
        f.StandAt(new Vector3(2, 0, 1.5f)).StandAt(door, shortBy: 0.9f);
        Assert.False(f.Shown("DoorBreakButton"));
        // The trigger no longer offers this door, so it is stored by hand to reach the handler.
        // The 2 s step outlasts a whole swing, so a swing started by mistake would have broken the
        // door state or shown up in the flags.
        gm.StoreBreakingDoor = door;
        gm.BreakDoor();
        f.Step(2);
        Assert.False(gm.IsInteriorDoorBreak);
        Assert.True(gm.InteriorExtinguisher);
        Assert.False(Interior.Player.Axe.ActiveSelf);
    }

    [Fact]
    public void AnInjuredPersonFollowsOnTheFloorAndIsHandedOverOnlyAtTheExit()
    {
        // Five fires select a level with two injured people, which the test needs to try a second
        // follower and to see the count go from 2 to 1.
        var f = Interior.Start("InteriorScene1", 5);
        var gm = Interior.Gm;
        var lvl = Interior.Level;
        var person = Interior.Part("Injured1");
        var other = Interior.Part("Injured0");
        Assert.False(lvl.InteriorEndPoint!.ActiveSelf);

        f.StandAt(person, shortBy: 0.6f);
        Assert.True(f.Shown("NPC_FollowButton"));
        // The same key starts the following here and makes the hand-over at the exit; which one
        // happens depends on the button on offer.
        f.Tap(Key.C);
        Assert.True(gm.IsFollow);
        Assert.True(lvl.InteriorEndPoint.ActiveSelf);
        Assert.False(person.GetComponent<RandomSoundPlay>()!.soundplay);
        Assert.True(Interior.Player.NavmeshPathDraw!.GameObject.ActiveSelf);

        // Far across the house: the person keeps coming, on the walkable floor.
        var start = person.Transform.Position;
        f.StandAt(new Vector3(6.5f, 0, 5.3f)).Step(3);
        Assert.True(gm.IsFollow);
        Assert.Same(person, lvl.StoreInjuredNPC);
        // Only the firefighter was moved by the test, so a distance above 2 units means the person
        // walked there.
        Assert.True(Vector3.Distance(person.Transform.Position, start) > 2f);
        Assert.True(person.GetComponent<Animator>()!.GetBool("CharacterFollow"));
        var nav = f.Runtime.GetSystem<NavigationService>().Area!;
        Assert.True(nav.IsWalkable(person.Transform.Position));

        // Nobody else can be made to follow meanwhile.
        f.StandAt(other, shortBy: 0.6f);
        Assert.False(f.Shown("NPC_FollowButton"));
        // The button is hidden, so the handler is called directly: it too must keep the first
        // person as StoreInjuredNPC.
        gm.NPC_Follow();
        Assert.Same(person, lvl.StoreInjuredNPC);

        // The hand-over does nothing away from the exit point.
        gm.NPC_Drop();
        Assert.True(gm.IsFollow);
        Assert.Equal(2, lvl.TotalInjuredCharacter);

        f.StandAt(lvl.InteriorEndPoint).Step(0.1);
        Assert.True(f.Shown("NPC_DropButton"));
        f.Tap(Key.C);
        Assert.False(gm.IsFollow);
        Assert.False(person.ActiveSelf);
        Assert.Equal(1, lvl.TotalInjuredCharacter);
        Assert.Equal("1", f.TextOf("InteriorTotalInjuredCharacterTxt"));
        // The exit point hides again once nobody follows, and the task tick stays off because one
        // person is still inside.
        Assert.False(lvl.InteriorEndPoint.ActiveSelf);
        Assert.False(f.Shown("InteriorInjuredTaskCompleteTick"));
    }

    [Fact]
    public void EachFireCountsOnceHoweverItGoesOutAndTheFoamShowsItsStrength()
    {
        var f = Interior.Start("InteriorScene1", 2);
        var gm = Interior.Gm;
        var a = Interior.Part("Fire0");
        var b = Interior.Part("Fire1");
        Interior.Foam.Hit(a);
        Assert.Equal("800", f.TextOf("FireDensityTxt"));
        Assert.True(f.Shown("FireDensityBar") && f.Shown("InteriorRewardedBtn"));
        // The hit fire becomes FireStore, and the reward button pressed next puts out that same
        // fire.
        Assert.Same(a, gm.FireStore);

        // Weakened but put out by the video: counted once, and the spray's later hits change nothing.
        f.Press("InteriorRewardedBtn").Step(0.1);
        Assert.True(a.IsDestroyed);
        Assert.Equal(1, Interior.Level.TotalFire);

        // The other fire goes out without a hit since the last count (firstenter clear): still counted.
        gm.firstenter = false;
        var density = b.GetComponent<FireDensity>()!;
        // Setting the density to zero makes the next hit find a spent fire, so one report and one
        // frame are enough to remove it.
        density.FireDensityNumber = 0;
        Interior.Foam.Hit(b);
        f.Step(1 / 60.0);
        Assert.True(b.IsDestroyed);
        Assert.Equal(0, Interior.Level.TotalFire);
        Assert.True(f.Shown("InteriorFireTaskCompleteTick"));
        // An injured person is still inside: no completion.
        f.Step(2);
        // Two seconds is longer than the one-second delay before a completed mission changes
        // scene, so still being here shows that completion was not started.
        Assert.Equal("InteriorScene1", f.Runtime.Scenes.ActiveSceneName);
        Assert.True(gm.ClockRunning);
    }

    [Fact]
    public void TheVideoLockCountsDownInGameTimeAndHoldsTheButton()
    {
        var f = Interior.Start("InteriorScene2", 3);
        var gm = Interior.Gm;
        var fire = Interior.Part("Fire0");
        Interior.Foam.Hit(fire);
        f.Press("InteriorRewardedBtn").Step(1 / 60.0);
        // True means the lock is running; it turns false when the countdown ends.
        Assert.True(gm.InteriorStopTimer);
        // The badge sits on the button, which shows again with the next hit on a burning fire.
        Assert.True(gm.InteriorRewardBtnTimerGO.ActiveSelf);
        f.Step(1.2);
        // The lock lasts 30 s: after one frame and 1.2 s about 28.8 remain, shown as whole
        // seconds, 28.
        Assert.Equal("28", gm.InteriorRewardBtnTimerTxt.Value);

        // The lock holds a second reward; pausing holds the lock.
        var next = Interior.Part("Fire1");
        Interior.Foam.Hit(next);
        // Called directly, since the lock has to hold in the handler itself. The hit just before
        // gives it a burning fire to act on.
        gm.WatchVideoTOffFire();
        f.Step(1 / 60.0);
        Assert.False(next.IsDestroyed);
        f.Press("GamePause").Step(5);
        Assert.Equal("28", gm.InteriorRewardBtnTimerTxt.Value);
        f.Press("Resume");
        f.Until(() => !gm.InteriorStopTimer, 30, "the lock to end");
        Assert.False(gm.InteriorRewardBtnTimerGO.ActiveSelf);
        // The timer is back at its full 30 s for the next reward, and the same call that did
        // nothing under the lock now puts the fire out.
        Assert.Equal(30f, gm.interiorrewardTimer);
        gm.WatchVideoTOffFire();
        f.Step(1 / 60.0);
        Assert.True(next.IsDestroyed);
    }
}
