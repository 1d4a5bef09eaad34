using System.Collections;
using System.Globalization;
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Navigation;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Game.Interior;

public sealed partial class InteriorGameManager
{
    /// <summary>From the last fire out or the last person saved to the result screen.</summary>
    public const float CompleteDelaySeconds = 1f;

    /// <summary>How far the firefighter moves before a follower looks for a new path.</summary>
    private const float RepathDistance = 0.3f;

    /// <summary>
    /// Handler of the follow button: the injured person in reach gets up and walks after the firefighter; the
    /// exit point shows and the guidance line points at it. Only one person follows at a time.
    /// </summary>
    public void NPC_Follow()
    {
        Click();
        NPC_FollowButton.SetActive(false);
        var lvl = InteriorCurrentLevlManager;
        var person = lvl?.StoreInjuredNPC;
        if (lvl == null || person == null || IsFollow) return;
        InteriorRewardedBtn.SetActive(false);
        IsFollow = true;
        lvl.InteriorEndPoint?.SetActive(true);
        var me = InteriorCurrentCharacter?.Transform.Position ?? person.Transform.Position;
        person.GetComponent<NavMeshAgent>()?.SetDestination(me);
        person.GetComponent<Animator>()?.SetBool(PersonPose.CharacterFollow, true);
        var pose = person.GetComponent<PersonPose>();
        if (pose != null) pose.OnFeet = true;
        var cries = person.GetComponent<RandomSoundPlay>();
        if (cries != null)
        {
            cries.InjuredGlow?.SetActive(false);
            cries.soundplay = false;
        }
        var line = InteriorPlayerManager?.NavmeshPathDraw;
        if (line != null && lvl.InteriorEndPoint != null)
        {
            line.destination = lvl.InteriorEndPoint.Transform;
            line.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Each frame after the updates: a following person walks to where the firefighter stands and stops within
    /// reach. However far the firefighter has gone, the person keeps following.
    /// </summary>
    private void FollowStep()
    {
        var person = InteriorCurrentLevlManager?.StoreInjuredNPC;
        var me = InteriorCurrentCharacter;
        if (!IsFollow || person == null || me == null) return;
        var agent = person.GetComponent<NavMeshAgent>();
        var animator = person.GetComponent<Animator>();
        var a = me.Transform.Position;
        var b = person.Transform.Position;
        float d = Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
        float s = agent?.StoppingDistance ?? 0f;
        if (d > s)
        {
            // A new path only once the firefighter has moved on a little: the walk looks the same and a crowded
            // frame does not pay for a path search it does not need.
            if (agent != null && (!agent.HasPath || Vector3.DistanceSquared(agent.Destination, a) > RepathDistance * RepathDistance))
                agent.SetDestination(a);
            animator?.SetBool(PersonPose.CharacterFollow, true);
        }
        else if (d < s) animator?.SetBool(PersonPose.CharacterFollow, false);
    }

    /// <summary>
    /// Handler of the hand-over button: the following person is led out at the exit point and counted. Pressed
    /// anywhere but in the exit point it does nothing, so nobody is saved from the far end of the house.
    /// </summary>
    public void NPC_Drop()
    {
        Click();
        NPC_DropButton.SetActive(false);
        var lvl = InteriorCurrentLevlManager;
        var person = lvl?.StoreInjuredNPC;
        if (lvl == null || person == null || !IsFollow || !IsAtInteriorEndPoint) return;
        IsFollow = false;
        lvl.InteriorEndPoint?.SetActive(false);
        // Its volume goes with it; the next person shows it again around a firefighter who may still stand there.
        IsAtInteriorEndPoint = false;
        person.SetActive(false);
        lvl.StoreInjuredNPC = null;
        lvl.TotalInjuredCharacter -= 1;
        InteriorTotalInjuredCharacterTxt.Value = lvl.TotalInjuredCharacter.ToString(CultureInfo.InvariantCulture);
        var line = InteriorPlayerManager?.NavmeshPathDraw;
        if (line != null)
        {
            line.GameObject.SetActive(false);
            line.destination = null;
        }
        if (lvl.TotalInjuredCharacter == 0) InteriorInjuredTaskCompleteTick.SetActive(true);
        if (lvl.TotalFire == 0) InteriorFireTaskCompleteTick.SetActive(true);
        if (lvl.TotalInjuredCharacter == 0 && lvl.TotalFire == 0) CompleteSoon();
    }

    private void CompleteSoon()
    {
        InteriorInjuredTaskCompleteTick.SetActive(true);
        InteriorFireTaskCompleteTick.SetActive(true);
        IsRunTime = false;
        StartCoroutine(DelayedComplete());
    }

    private IEnumerator DelayedComplete()
    {
        yield return new WaitForSeconds(CompleteDelaySeconds);
        InteriorLevelComplete();
    }
}
