using System.Collections;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Particles;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Game.Interior;

public sealed partial class InteriorGameManager
{
    /// <summary>From the break press to the axe in the hand.</summary>
    public const float AxeReadySeconds = 0.5f;
    /// <summary>From the axe in the hand to the blade landing, when the door gives way.</summary>
    public const float AxeBlowSeconds = 0.4f;
    /// <summary>From the door giving way to the extinguisher back in the hand.</summary>
    public const float AfterBreakSeconds = 0.8f;

    public const string DefaultCameraState = "Default";
    public const string ExtinguisherCameraState = "extinguisherstate";

    /// <summary>
    /// Handler of the extinguisher button: ready (the next press sprays) and spraying alternate. Start-up and the
    /// end of a door break call it to come back to ready.
    /// </summary>
    public void ExtinguishirBttn()
    {
        Click();
        var pm = InteriorPlayerManager;
        if (InteriorExtinguisher)
        {
            if (InteriorPickNPCInjured) return;
            ExtinguisherOFFImg.SetActive(true);
            ExtinguisherONImg.SetActive(false);
            InteriorExtinguisher = false;
            pm?.Axe?.SetActive(false);
            SetPose(extinguisherOn: true);
            pm?.WaterHose?.SetActive(false);
            pm?.Extinguisher?.SetActive(true);
            if (pm?.ExtinguisherParticles is { } spray)
            {
                spray.SetActive(true);
                spray.GetComponent<ParticleSystem>()?.Play();
            }
            Aim(spraying: true, ExtinguisherCameraState);
        }
        else
        {
            ExtinguisherOFFImg.SetActive(false);
            ExtinguisherONImg.SetActive(true);
            InteriorExtinguisher = true;
            FireDensityBar.GameObject.SetActive(false);
            InteriorRewardedBtn.SetActive(false);
            pm?.Axe?.SetActive(false);
            SetPose(extinguisherOn: false);
            pm?.WaterHose?.SetActive(false);
            pm?.Extinguisher?.SetActive(true);
            pm?.ExtinguisherParticles?.SetActive(false);
            Aim(spraying: false, DefaultCameraState);
        }
    }

    /// <summary>The extinguisher set of the seven pose parameters: spraying, or held ready.</summary>
    private void SetPose(bool extinguisherOn)
    {
        var a = InteriorPlayerAnimator;
        if (a == null) return;
        if (extinguisherOn) a.SetBool(FirefighterPose.ExtinguishirOff, false);
        a.SetBool(FirefighterPose.HoseOff, false);
        a.SetBool(FirefighterPose.HoseOn, false);
        a.SetBool(FirefighterPose.BreakDoor, false);
        if (!extinguisherOn) a.SetBool(FirefighterPose.ExtinguishirOn, false);
        a.SetBool(FirefighterPose.NormalControl, extinguisherOn);
        if (extinguisherOn) a.SetBool(FirefighterPose.ExtinguishirOn, true);
        else a.SetBool(FirefighterPose.ExtinguishirOff, true);
    }

    /// <summary>The swing set of the pose parameters: axe up, every equipment pose off.</summary>
    private void SetBreakPose()
    {
        var a = InteriorPlayerAnimator;
        if (a == null) return;
        a.SetBool(FirefighterPose.ExitToHalfAnima, true);
        a.SetBool(FirefighterPose.ExtinguishirOff, false);
        a.SetBool(FirefighterPose.ExtinguishirOn, false);
        a.SetBool(FirefighterPose.HoseOff, false);
        a.SetBool(FirefighterPose.NormalControl, false);
        a.SetBool(FirefighterPose.HoseOn, false);
        a.SetBool(FirefighterPose.BreakDoor, true);
    }

    /// <summary>The camera state; while spraying the firefighter turns with the view, so the foam goes where the player looks.</summary>
    private void Aim(bool spraying, string state)
    {
        var ctrl = CharacterController;
        if (ctrl == null) return;
        ctrl.FaceCameraHeading = spraying;
        ctrl.Camera?.SetState(state);
    }

    /// <summary>The breakable piece of a door: its first child's destruction, or none when the door is gone.</summary>
    public static destruction? DoorPiece(GameObject? door)
    {
        if (door == null || door.IsDestroyed || door.Transform.ChildCount == 0) return null;
        return door.Transform.GetChild(0).GameObject.GetComponent<destruction>();
    }

    /// <summary>
    /// Handler of the break button: the door camera frames the door, the axe comes out and the door gives way
    /// 0.9 s after the press. A door already broken (or gone) offers nothing, and a second press during a break
    /// does nothing.
    /// </summary>
    public void BreakDoor()
    {
        Click();
        // The door the firefighter is at: neighbouring doors' zones overlap, and the last one entered may be the other.
        var door = InteriorPlayerManager?.DoorAt() ?? StoreBreakingDoor;
        StoreBreakingDoor = door;
        var piece = DoorPiece(door);
        if (piece == null || piece.IsInteriorIsCrushed || IsInteriorDoorBreak)
        {
            DoorBreakButton.SetActive(false);
            return;
        }
        InteriorExtinguisher = false;
        DoorBreakButton.SetActive(false);
        ExtinguisherButton.SetActive(false);
        // Foam stops with the button gone; the swing pose takes the hands.
        InteriorPlayerManager?.ExtinguisherParticles?.SetActive(false);
        var ctrl = CharacterController;
        if (ctrl != null)
        {
            ctrl.FaceCameraHeading = false;
            ctrl.FaceTowards(door!.Transform.Position);
            var cam = ctrl.Camera;
            var set = piece.GetComponent<DoorCameraSet>();
            if (cam != null && set != null)
            {
                cam.FixedAngleX = set.AngleX;
                cam.SetState(set.CameraString);
            }
        }
        // Marked at once, so the zone offers no second break while this one runs.
        IsInteriorDoorBreak = true;
        StartCoroutine(DelayInBreak(piece));
    }

    private IEnumerator DelayInBreak(destruction piece)
    {
        yield return new WaitForSeconds(AxeReadySeconds);
        SetBreakPose();
        var pm = InteriorPlayerManager;
        pm?.Extinguisher?.SetActive(false);
        pm?.ExtinguisherParticles?.SetActive(false);
        pm?.Axe?.SetActive(true);
        yield return new WaitForSeconds(AxeBlowSeconds);
        if (piece != null && !piece.IsDestroyed) piece.Crushing();
        yield return new WaitForSeconds(AfterBreakSeconds);
        StoreBreakingDoor = null;
        IsInteriorDoorBreak = false;
        CharacterController?.Camera?.SetState(DefaultCameraState);
        ExtinguisherButton.SetActive(true);
        ExtinguishirBttn();
    }
}
