using System.Collections;
using System.Globalization;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Physics;
using FireRescue.Game.Foundation;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Game.Mission;

public sealed partial class GameManager
{
    /// <summary>From the press of the break button to the blade landing, when the door gives way.</summary>
    public const float AxeBlowSeconds = 0.4f;
    /// <summary>From the door giving way to the extinguisher back in the hand.</summary>
    public const float AfterBreakSeconds = 0.8f;
    /// <summary>From the last delivery (with no fire left) to the result screen.</summary>
    public const float CompleteDelaySeconds = 1f;

    /// <summary>The interior scenes a house can lead to, in the order the level's flags choose them.</summary>
    public static readonly string[] InteriorScenes = { "InteriorScene1", "InteriorScene2", "InteriorScene3" };

    private FirefighterPose? CarrierPose => CurrentCharacter?.GetComponent<FirefighterPose>();

    /// <summary>Handler of the pick-up button: the injured person in reach goes over the firefighter's shoulder.</summary>
    public void PickNPC()
    {
        Click();
        var lvl = CurrentLvlMnger;
        var person = lvl?.StoreInjuredNPC;
        if (lvl == null || person == null || PickNPCInjured) return;
        PickNPCInjured = true;
        IsPipeConnect = false;
        WaterButton.SetActive(false);
        ExtinguisherBtn.SetActive(false);
        RewardedBtn.SetActive(false);
        Controls();
        CarHosePipe?.SetActive(false);
        NPC_PickButton.SetActive(false);
        PipeGenerator?.SetActive(false);

        var cries = person.GetComponent<RandomSoundPlay>();
        if (cries != null)
        {
            cries.InjuredGlow?.SetActive(false);
            cries.soundplay = false;
        }
        var zone = person.GetComponent<BoxCollider>();
        if (zone != null) zone.Enabled = false;

        var pm = CurrentCharacter?.GetComponent<PlayerManager>();
        var carry = pm?.InjuredNPCPos;
        if (carry != null)
        {
            person.Transform.SetParent(carry.Transform);
            person.Transform.SetPositionAndRotation(carry.Transform.Position, carry.Transform.Rotation);
        }
        var pose = CarrierPose;
        if (pose != null) pose.Carrying = true;
        person.GetComponent<Animator>()?.SetBool(PersonPose.CharacterPick, true);

        PointGuidanceAt(lvl.StrecherCheckPoint);
        person.GetComponent<AudioSource>()?.Stop();
    }

    /// <summary>Handler of the stretcher button: the carried person is delivered and counted.</summary>
    public void DropToAmbulance_NPC()
    {
        Click();
        if (!PickNPCInjured) return;
        // Outside the stretcher zone the person stays on the shoulder and the firefighter can still drop
        // them later; clearing the carrying flag first would leave them stuck there for good.
        if (!IsNPCPickToAmbulance) return;
        PickNPCInjured = false;
        IsNPCPickToAmbulance = false;
        WaterButton.SetActive(false);
        ExtinguisherBtn.SetActive(false);
        NPC_DropButton.SetActive(false);

        var lvl = CurrentLvlMnger!;
        var person = lvl.StoreInjuredNPC;
        if (person != null)
        {
            // Off the shoulder, so the carry pose ends with it: onto the stretcher, which takes them to the ambulance.
            person.Transform.SetParent(CurrentLevel?.Transform);
            var stretcher = lvl.StrecherCheckPoint?.GetComponentInParent<StretcherLoad>();
            if (stretcher != null) stretcher.Deliver(person);
            else person.SetActive(false);
        }
        lvl.StoreInjuredNPC = null;
        var pose = CarrierPose;
        if (pose != null) pose.Carrying = false;

        lvl.TotalInjuredCharacter--;
        TotalInjuredCharacterTxt.Value = lvl.TotalInjuredCharacter.ToString(CultureInfo.InvariantCulture);
        lvl.StrecherCheckPoint?.SetActive(false);
        var line = GuidanceLine;
        if (line != null)
        {
            line.destination = null;
            line.GameObject.SetActive(false);
        }

        if (lvl.TotalInjuredCharacter == 0) InjuredTaskCompleteTick.SetActive(true);
        if (lvl.TotalFire == 0) FireTaskCompleteTick.SetActive(true);
        if (lvl.TotalInjuredCharacter == 0 && lvl.TotalFire == 0)
        {
            InjuredTaskCompleteTick.SetActive(true);
            FireTaskCompleteTick.SetActive(true);
            StopClockForGood();
            StartCoroutine(DelayInRescueComplete());
            return;
        }
        if (lvl.TotalFire != 0 && PlayerVehicle != null)
        {
            var car = PlayerVehicle.Transform.Parent?.GameObject.GetComponent<CarManager>();
            if (car == null) return;
            if (car.PipeColider.Transform.ChildCount > 0) car.PipeColider.Transform.GetChild(0).GameObject.SetActive(true);
            var hoseLine = GuidanceLine;
            if (hoseLine == null) return;
            hoseLine.destination = car.PipeColider.Transform;
            hoseLine.GameObject.SetActive(true);
        }
    }

    private IEnumerator DelayInRescueComplete()
    {
        yield return new WaitForSeconds(CompleteDelaySeconds);
        LevelComplete();
    }

    /// <summary>Handler of the break button: the axe comes out and the door recorded by the zone breaks.</summary>
    public void BreakDoor()
    {
        Click();
        // The door the firefighter is at, of the zones stood in now (the zone records only the last one entered);
        // once it is broken, or gone with its pieces, there is nothing to break.
        var door = CurrentCharacter?.GetComponent<PlayerManager>()?.DoorAt() ?? BreakingDoor;
        BreakingDoor = door;
        var target = DoorPiece(door);
        if (target == null || target.IsCrushed)
        {
            BreakDoorButton.SetActive(false);
            return;
        }
        WaterOn = false;
        Extinguisher = false;
        BreakDoorButton.SetActive(false);
        Pose(FirefighterPose.BreakingDoor);
        var pm = CurrentCharacter?.GetComponent<PlayerManager>();
        pm?.Extinguisher?.SetActive(false);
        pm?.ExtinguisherParticles?.SetActive(false);
        // Squared up to the door, so the blow is seen landing on it.
        CharacterController?.FaceTowards(door!.Transform.Position);
        StartCoroutine(DelayInBreak(target));
    }

    private IEnumerator DelayInBreak(destruction target)
    {
        CurrentCharacter?.GetComponent<PlayerManager>()?.Axe?.SetActive(true);
        yield return new WaitForSeconds(AxeBlowSeconds);
        // The blow lands: the axe bites, then the door cracks (its own sound, as it breaks).
        CurrentCharacter?.GetComponent<AudioSource>()?.PlayOneShot(Sounds.Chop);
        // The door may have gone in the meantime (another blow's removal); then only the hands change.
        if (target != null)
        {
            target.Crushing();
            Captions.Show(Runtime, Captions.DoorCracks, 1.5f);
        }
        yield return new WaitForSeconds(AfterBreakSeconds);
        ExtinguishirBttn();
    }

    /// <summary>The breakable piece of a door: its first child's destruction, or none when the door is gone.</summary>
    private static destruction? DoorPiece(GameObject? door)
    {
        if (door == null || door.Transform.ChildCount == 0) return null;
        var piece = door.Transform.GetChild(0).GameObject.GetComponent<destruction>();
        return piece != null ? piece : null;
    }

    /// <summary>Handler of the house button: the mission goes on inside, with the time left.</summary>
    public void InteriorSceneLoad()
    {
        Click();
        var lvl = CurrentLvlMnger!;
        Runtime.Prefs.SetInt(PrefKeys.leveltime, (int)lvl.LevelTime);
        InsideHouseButton.SetActive(false);
        string? scene = lvl.GoToInterior1 ? InteriorScenes[0]
            : lvl.GoToInterior2 ? InteriorScenes[1]
            : lvl.GoToInterior3 ? InteriorScenes[2]
            : null;
        if (scene != null)
        {
            Time.TimeScale = 1;
            // A house whose scene is missing from this build is refused with a log line: the street goes on
            // without a fade, and the firefighter still standing at the entrance keeps the button. The stored
            // time is simply written again at the next try.
            if (!Runtime.Scenes.LoadScene(scene))
            {
                InsideHouseButton.SetActive(true);
                return;
            }
        }
        StartCoroutine(FaderIn());
    }

    private void PointGuidanceAt(GameObject? target)
    {
        target?.SetActive(true);
        var line = GuidanceLine;
        if (line == null || target == null) return;
        line.destination = target.Transform;
        line.GameObject.SetActive(true);
    }
}
