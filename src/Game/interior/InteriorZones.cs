/*
 * Turns trigger contacts into on-screen prompts, choosing by the tag of the object touched. Enter
 * shows the matching button or damage effect and records the door or person concerned, and Exit
 * withdraws the prompt. Neither keeps state of its own: both write to the current
 * InteriorGameManager and its level, and do nothing while there is no manager. Objects with other
 * tags are ignored.
 */
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Game.Content;
using FireRescue.Game.Mission;

namespace FireRescue.Game.Interior;

/// <summary>
/// The firefighter's zone rules inside a house: what each tagged volume offers on the interior controller. The
/// firefighter's <see cref="PlayerManager"/> hands its trigger reports to the controller in the interior scenes.
/// </summary>
public static class InteriorZones
{
    public const string ExitTag = "interiorendpoint";

    public static void Enter(PlayerManager player, Collider other)
    {
        var gm = InteriorGameManager.instance;
        if (gm == null) return;
        var lvl = gm.InteriorCurrentLevlManager;
        var obj = other.GameObject;
        switch (obj.Tag)
        {
            case "Door":
                var piece = InteriorGameManager.DoorPiece(obj);
                // The door is stored only past this check, so a refused door leaves the earlier
                // StoreBreakingDoor and the button as they were.
                if (gm.IsInteriorDoorBreak || piece == null || piece.IsInteriorIsCrushed) return;
                gm.StoreBreakingDoor = obj;
                gm.DoorBreakButton.SetActive(true);
                break;
            case "InjuredNPC":
                // One person follows at a time: while someone does, nobody else is offered.
                if (gm.IsFollow) return;
                gm.NPC_FollowButton.SetActive(true);
                if (lvl != null) lvl.StoreInjuredNPC = obj;
                break;
            case ExitTag:
                // Set even with nobody following, whereas the drop button also needs a follower:
                // arriving alone raises the flag and shows no button.
                gm.IsAtInteriorEndPoint = true;
                if (gm.IsFollow) gm.NPC_DropButton.SetActive(true);
                break;
            case "Fire":
                player.ShowFireDamage();
                gm.DamageEffect.SetActive(true);
                break;
        }
    }

    public static void Exit(PlayerManager player, Collider other)
    {
        var gm = InteriorGameManager.instance;
        if (gm == null) return;
        var lvl = gm.InteriorCurrentLevlManager;
        switch (other.GameObject.Tag)
        {
            case "Door":
                gm.DoorBreakButton.SetActive(false);
                break;
            case "InjuredNPC":
                gm.NPC_FollowButton.SetActive(false);
                // A follower stays stored after leaving the volume. Otherwise only the stored
                // person is cleared: if B was stored after A, leaving A keeps B.
                if (!gm.IsFollow && lvl != null && lvl.StoreInjuredNPC == other.GameObject) lvl.StoreInjuredNPC = null;
                break;
            case ExitTag:
                gm.IsAtInteriorEndPoint = false;
                gm.NPC_DropButton.SetActive(false);
                break;
            case "Fire":
                player.HideFireDamage();
                gm.DamageEffect.SetActive(false);
                break;
        }
    }

}
