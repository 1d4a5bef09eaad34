/*
 * Plays rescues through the real mission scene: lifting and delivering the injured, breaking a
 * door and entering a house. Each test starts with OnFoot, which leaves the objective closed and
 * the clock running, then acts through WalkTo and Press and reads the outcome from Mission.Gm, the
 * level manager and named scene objects. Timed effects are bracketed by two Steps, one ending just
 * before the expected moment and one just after, so changing a delay in the game means changing
 * the steps here too.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Physics;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Tests.Game;

/// <summary>Carrying the injured to the stretcher, breaking doors and entering the house, in the real street scene.</summary>
[Collection("game")]
public class RescueTests
{
    /// <summary>
    /// Closes the objective first, because the open panel holds both the firefighter and the clock.
    /// Only levels that open with the panel suit this helper.
    /// </summary>
    private static GameFixture OnFoot(int level)
    {
        var f = Mission.Start(level);
        f.Press("ObjectiveClsoe").Step(1);
        return f;
    }

    private static GameObject Injured(GameFixture f, int i = 0) => f.Runtime.Find("Injured" + i)!;

    /// <summary>
    /// Finds the person before walking and returns that same object, so callers can go on checking
    /// it after it has been moved under the firefighter's shoulder. The pick button is pressed only
    /// after the walk, since it is offered near the person.
    /// </summary>
    private static GameObject PickUp(GameFixture f, int i = 0)
    {
        var person = Injured(f, i);
        f.WalkTo(person);
        f.Press("NPC_PickButton").Step(0.1);
        return person;
    }

    [Fact]
    public void PickingUpWithAHoseConnectedLeavesEmptyHandsAndTheHoseStartHidden()
    {
        var f = OnFoot(3);
        var gm = Mission.Gm;
        var pm = gm.CurrentCharacter!.GetComponent<PlayerManager>()!;
        var car = gm.ScenCar!.GetComponent<CarManager>()!;
        // A hose taken from the truck, as the connect button leaves it.
        gm.IsPipeConnect = gm.IsCarPipeConnect = true;
        car.WaterHosePipe.SetActive(true);
        gm.CarHosePipe = car.WaterHosePipe;
        gm.PipeGenerator!.SetActive(true);
        gm.WaterButton.SetActive(true);
        pm.WaterHose!.SetActive(true);

        var person = PickUp(f);

        Assert.True(gm.PickNPCInjured);
        Assert.False(gm.IsPipeConnect);
        // Both flags were set together above, but only IsPipeConnect may fall: the pick-up empties
        // the hands without clearing the truck's own connection flag.
        Assert.True(gm.IsCarPipeConnect);
        Assert.False(car.WaterHosePipe.ActiveSelf);
        Assert.False(gm.PipeGenerator.ActiveSelf);
        Assert.False(f.Shown("WaterButton"));
        Assert.False(f.Shown("NPC_PickButton"));
        Assert.False(pm.WaterHose.ActiveSelf);
        Assert.False(pm.Extinguisher!.ActiveSelf);
        // On the shoulder, in the carried pose, quiet and no longer glowing.
        Assert.Same(pm.InjuredNPCPos!.Transform, person.Transform.Parent);
        Assert.True(Vector3.Distance(pm.InjuredNPCPos.Transform.Position, person.Transform.Position) < 0.01f);
        Assert.True(person.GetComponent<Animator>()!.GetBool(PersonPose.CharacterPick));
        Assert.True(gm.CurrentCharacter.GetComponent<FirefighterPose>()!.Carrying);
        var cries = person.GetComponent<RandomSoundPlay>()!;
        Assert.False(cries.soundplay);
        Assert.False(cries.InjuredGlow!.ActiveSelf);
        Assert.False(person.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(person.GetComponent<BoxCollider>()!.Enabled);
        var stretcher = gm.CurrentLvlMnger!.StrecherCheckPoint!;
        Assert.True(stretcher.ActiveSelf);
        Assert.Same(stretcher.Transform, gm.GuidanceLine!.destination);
        Assert.True(gm.GuidanceLine.GameObject.ActiveSelf);
        // The carried person walks along with the firefighter.
        f.WalkTo(f.Runtime.Find("Stretcher")!);
        // Checked again after the walk, because the first check would also pass if the person had
        // been placed on the shoulder just once and then left behind.
        Assert.True(Vector3.Distance(pm.InjuredNPCPos.Transform.Position, person.Transform.Position) < 0.01f);
    }

    [Fact]
    public void ADropOutsideTheStretcherZoneKeepsThePersonOnTheShoulderAndTheDropStillWorksThere()
    {
        var f = OnFoot(3);
        var gm = Mission.Gm;
        var person = PickUp(f);
        // Called directly instead of through the button, so the method itself has to refuse the
        // drop when the firefighter is outside the zone.
        gm.DropToAmbulance_NPC();
        Assert.True(gm.PickNPCInjured);
        Assert.True(person.ActiveSelf);
        Assert.Equal("1", f.TextOf("TotalInjuredCharacterTxt"));

        f.WalkTo(f.Runtime.Find("Stretcher")!);
        f.Press("NPC_DropButton").Step(0.1);
        Assert.False(gm.PickNPCInjured);
        // Delivered: lying on the stretcher's bed a moment, then taken into the ambulance.
        Assert.True(person.ActiveSelf);
        Assert.Equal("StretcherBed", person.Transform.Parent!.GameObject.Name);
        Assert.Null(gm.CurrentLvlMnger!.StoreInjuredNPC);
        Assert.Equal("0", f.TextOf("TotalInjuredCharacterTxt"));
        Assert.False(gm.CurrentCharacter!.GetComponent<FirefighterPose>()!.Carrying);
        Assert.Equal(0, gm.CurrentCharacter.GetComponent<PlayerManager>()!.InjuredNPCPos!.Transform.ChildCount);
        // Together with the 0.1 s after the press this makes 2.7 s, by which time the person must
        // have left the stretcher.
        f.Step(2.6);
        Assert.False(person.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DeliveringTheLastInjuredPersonCompletesTheMissionOnlyWithNoFireLeft(bool firesLeft)
    {
        var f = OnFoot(3);
        var gm = Mission.Gm;
        var lvl = gm.CurrentLvlMnger!;
        var car = gm.ScenCar!.GetComponent<CarManager>()!;
        // Sets the count directly instead of putting fires out, so the delivery is the only task
        // left to finish.
        if (!firesLeft) lvl.TotalFire = 0;
        // The vehicle reached earlier, as after arriving at the site.
        gm.PlayerVehicle = car.PipeColider;
        // Hides the vehicle's marker beforehand, so finding it active later shows that the
        // delivery switched it on again to lead the player back to the fires.
        car.PipeColider.Transform.GetChild(0).GameObject.SetActive(false);
        PickUp(f);
        f.WalkTo(f.Runtime.Find("Stretcher")!);
        f.Press("NPC_DropButton");

        Assert.True(gm.InjuredTaskCompleteTick.ActiveSelf);
        Assert.Equal(!firesLeft, gm.FireTaskCompleteTick.ActiveSelf);
        Assert.Equal(firesLeft, gm.IsRunTime);
        Assert.False(lvl.StrecherCheckPoint!.ActiveSelf);
        if (firesLeft)
        {
            Assert.True(car.PipeColider.Transform.GetChild(0).GameObject.ActiveSelf);
            Assert.Same(car.PipeColider.Transform, gm.GuidanceLine!.destination);
            Assert.True(gm.GuidanceLine.GameObject.ActiveSelf);
        }
        else Assert.False(gm.GuidanceLine!.GameObject.ActiveSelf);
        float clock = lvl.LevelTime;
        f.Step(0.9);
        Assert.Equal("GameScene", f.Runtime.Scenes.ActiveSceneName);
        // Exact comparison of the clock: it must stand still once the mission is complete and must
        // have moved if fires remain.
        Assert.Equal(!firesLeft, clock == lvl.LevelTime);
        f.Step(0.2);
        // The scene changes between 0.9 and 1.1 s after the clock was read, and only when no fire
        // is left.
        Assert.Equal(firesLeft ? "GameScene" : "LevelComplete", f.Runtime.Scenes.ActiveSceneName);
        // The cast drops the fraction, so a clock of 80.7 has to be stored as 80.
        if (!firesLeft) Assert.Equal((int)clock, f.Int(PrefKeys.compleveltime));
    }

    [Fact]
    public void BreakingADoorSwingsTheAxeCrushesItAtTheBlowAndEndsWithTheExtinguisherInHand()
    {
        var f = OnFoot(3);
        var gm = Mission.Gm;
        var pm = gm.CurrentCharacter!.GetComponent<PlayerManager>()!;
        var door = f.Runtime.Find("Door0")!;
        // The door's first child carries the breakable piece and its second is the intact slab;
        // reordering the children would break these lookups.
        var piece = door.Transform.GetChild(0).GameObject.GetComponent<destruction>()!;
        var slab = door.Transform.GetChild(1).GameObject;
        Assert.True(slab.ActiveSelf);
        f.WalkTo(door);
        Assert.True(f.Shown("BreakDoorButton"));
        // Turned on by hand so that the press has something to switch off; otherwise the WaterOn
        // check below would prove nothing.
        gm.WaterOn = true;
        f.Press("BreakDoorButton");

        Assert.False(f.Shown("BreakDoorButton"));
        Assert.True(pm.Axe!.ActiveSelf);
        Assert.True(gm.PlayerAnimator!.GetBool(FirefighterPose.BreakDoor));
        Assert.False(gm.PlayerAnimator.GetBool(FirefighterPose.HoseOn));
        Assert.False(gm.WaterOn);
        // Times after the press: still whole at 0.35 s, crushed by 0.45 s, axe still in hand at
        // 1.15 s, extinguisher in its place by 1.25 s.
        f.Step(0.35);
        Assert.False(piece.IsCrushed);
        Assert.Equal(FirefighterAction.AxeSwing, gm.CurrentCharacter.GetComponent<FirefighterPose>()!.Action);
        f.Step(0.1);
        Assert.True(piece.IsCrushed);
        Assert.False(slab.ActiveSelf);
        Assert.All(piece.Chunks, c => Assert.True(c.ActiveSelf));
        Assert.True(piece.FX!.ActiveSelf);
        f.Step(0.7);
        Assert.True(pm.Axe.ActiveSelf);
        Assert.False(pm.Extinguisher!.ActiveSelf);
        f.Step(0.1);
        Assert.True(pm.Extinguisher.ActiveSelf);
        Assert.False(pm.Axe.ActiveSelf);
        Assert.True(f.Shown("ExtinguisherBtn"));
        Assert.False(f.Shown("WaterButton"));
        Assert.False(gm.PlayerAnimator.GetBool(FirefighterPose.BreakDoor));
    }

    [Fact]
    public void ABrokenDoorOffersNothingAndOnceGoneItsButtonDoesNothing()
    {
        var f = OnFoot(3);
        var gm = Mission.Gm;
        var pm = gm.CurrentCharacter!.GetComponent<PlayerManager>()!;
        var door = f.Runtime.Find("Door0")!;
        var chunks = door.Transform.GetChild(0).GameObject.GetComponent<destruction>()!.Chunks;
        var spawn = gm.PlayerSpawnPos;
        f.WalkTo(door).Press("BreakDoorButton").Step(2);

        // The pieces fly out of the frame and come to rest flat on the ground in front of it.
        f.WalkTo(spawn).Step(4);
        foreach (var c in chunks)
        {
            Assert.True(c.GetComponent<Rigidbody>()!.IsSleeping, c.Name + " still moving");
            Assert.True(c.GetComponent<ChunkSettle>()!.IsFlat, c.Name + " not lying flat");
            Assert.InRange(c.GetComponent<BoxCollider>()!.Bounds.Min.Y, -0.05f, 0.3f);
        }
        // The dot product measures how far a piece lies along the door's forward direction. A
        // piece 0.8 ahead and 0.3 to the side scores 0.8 and passes; one such piece is enough.
        Assert.Contains(chunks, c => Vector3.Dot(c.Transform.Position - door.Transform.Position, door.Transform.Forward) > 0.5f);

        f.WalkTo(door);
        Assert.False(f.Shown("BreakDoorButton"));
        // The waits of 2, 4 and 10 s, plus the walking, outlast the roughly fifteen seconds a
        // crushed piece remains.
        f.WalkTo(spawn).Step(10);
        // The variable still holds its reference, so this relies on the engine's == treating a
        // destroyed object as null. Assert.Null would not use that operator.
        Assert.True(door == null);
        Assert.NotNull(f.Runtime.Find("Door0Frame"));
        Assert.True(gm.BreakingDoor == null);

        // Hidden first, so an axe seen afterwards could only come from the BreakDoor call below.
        pm.Axe!.SetActive(false);
        gm.BreakDoor();
        f.Step(1.5);
        Assert.False(pm.Axe.ActiveSelf);
        Assert.False(gm.PlayerAnimator!.GetBool(FirefighterPose.BreakDoor));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EnteringTheHouseStoresTheWholeSecondsLeftAndAnUnbuiltHouseKeepsTheStreet(bool built)
    {
        var f = OnFoot(4);
        if (built) f.Register("InteriorScene1", s => s.CreateObject("InteriorPlaceholder"));
        var gm = Mission.Gm;
        // The fraction tells truncation from rounding: 75.9 must be stored as 75, not 76. It also
        // leaves 0.9 s for the walk and the press before the whole seconds would drop to 74.
        gm.CurrentLvlMnger!.LevelTime = 75.9f;
        f.WalkTo(f.Runtime.Find("HouseEntrance0")!);
        // Remembers the log length so that only lines written by the press are searched for the
        // scene's name.
        int lines = f.Log.Count;
        f.Press("InsideHouseButton").Step(0.05);
        Assert.Equal(75, f.Int(PrefKeys.leveltime));
        Assert.Equal(built ? "InteriorScene1" : "GameScene", f.Runtime.Scenes.ActiveSceneName);
        // With the house built, the street scene has been replaced, so the remaining checks on its
        // button and clock apply only to the other case.
        if (built) return;
        Assert.Single(f.Log.Skip(lines), l => l.Contains("InteriorScene1"));
        Assert.True(f.Shown("InsideHouseButton"));
        Assert.True(gm.IsRunTime);
    }
}
