using System.Collections;
using System.Globalization;
using FireRescue.Engine;
using FireRescue.Game.Foundation;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Physics;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Game.Mission;

public sealed partial class GameManager
{
    /// <summary>The reward that puts out the fire being sprayed, as the reward dispatch names it.</summary>
    public const string FireRewardId = "watchadforfire-game";

    /// <summary>Seconds a knocked-over bystander without a face bubble lies before getting up again.</summary>
    public const float BystanderDownSeconds = 3f;

    private int _cooldownShown = int.MinValue;

    /// <summary>Shows a fire's strength on the bar and its text.</summary>
    public void UpdateText(int n)
    {
        FireDensityTxt.Value = ConvertNumberToK(n);
        FireDensityBar.Value = n;
    }

    /// <summary>The mission's short number: plain below 1000 (signed), else thousands with one decimal and "K" (2500 reads 2.5K).</summary>
    public static string ConvertNumberToK(int n) =>
        n < 1000
            ? n.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "{0:F1}K", n / 1000f);

    /// <summary>
    /// Game seconds a jet still counts as on a fire after its last hit there: a stream aimed at a fire also
    /// lands some drops round it, and the bar should not blink with every one of them.
    /// </summary>
    public const float SprayTargetGrace = 0.5f;

    private double _fireHitAt = double.NegativeInfinity;

    /// <summary>The fire the jet is on now (hit within <see cref="SprayTargetGrace"/>), or null.</summary>
    public FireDensity? SprayedFire =>
        FireStore != null && !FireStore.IsDestroyed && Time.Time - _fireHitAt <= SprayTargetGrace
            ? FireStore.GetComponent<FireDensity>()
            : null;

    /// <summary>
    /// A hit on anything but a burning fire. Once the jet has left the fires (no fire hit for a moment), the bar
    /// and the put-out button go, and the put-out forgets the fire, whichever spray it is: the reward puts out
    /// only a fire being sprayed now.
    /// </summary>
    internal void SprayHitSomething()
    {
        if (SprayedFire != null) return;
        FireStore = null;
        RewardedBtn.SetActive(false);
        FireDensityBar.GameObject.SetActive(false);
    }

    /// <summary>A hit that weakened a burning fire: it becomes the fire the bar shows and the put-out works on.</summary>
    internal void SprayHitBurningFire(FireDensity fire)
    {
        FireStore = fire.GameObject;
        _fireHitAt = Time.Time;
        firstenter = true;
        RewardedBtn.SetActive(true);
        FireDensityBar.GameObject.SetActive(true);
        // The bar's scale is that of the fire under the jet, so a big fire's bar does not start half empty.
        FireDensityBar.MaxValue = fire.StartDensity;
        UpdateText((int)fire.FireDensityNumber);
    }

    /// <summary>A bystander caught by the spray falls over and gets up again a few seconds later.</summary>
    internal void KnockDownBystander(GameObject npc)
    {
        NPCPlayer = npc;
        var box = npc.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        npc.GetComponentInChildren<Animator>(true)?.SetBool(PersonPose.FallStand, true);
        // The bystander's face bubble gets it up again; one without a bubble gets up by itself.
        var emoji = npc.GetComponent<EmojiDisplay>();
        if (emoji != null) emoji.PlayEmoji();
        else StartCoroutine(StandUp(npc));
    }

    private IEnumerator StandUp(GameObject npc)
    {
        yield return new WaitForSeconds(BystanderDownSeconds);
        if (npc == null) yield break;
        npc.GetComponentInChildren<Animator>(true)?.SetBool(PersonPose.FallStand, false);
        var box = npc.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = true;
    }

    /// <summary>
    /// Puts a fire out and counts it. A fire counts once, the first time it goes out by spray or by the reward;
    /// each fire keeps its own flag, so putting out one fire never leaves another uncounted.
    /// </summary>
    public void FireOFF(GameObject? fire)
    {
        if (fire == null || fire.IsDestroyed) return;
        var density = fire.GetComponent<FireDensity>();
        density?.ReleaseAfterSmoke();
        Destroy(fire);
        FireDensityBar.GameObject.SetActive(false);
        if (density == null || density.IsCounted) return;
        density.IsCounted = true;
        firstenter = false;
        if (FireStore == fire) FireStore = null;

        Captions.Show(Runtime, Captions.FireOut, 2f);
        FireIconGO.SetActive(true);
        FireIconGO.GetComponent<Animation>()?.Play();
        StartCoroutine(HideFireIcon());

        var lvl = CurrentLvlMnger!;
        lvl.TotalFire -= 1;
        TotalFireTxt.Value = lvl.TotalFire.ToString(CultureInfo.InvariantCulture);
        if (lvl.TotalFire == 0) FireTaskCompleteTick.SetActive(true);
        if (lvl.TotalInjuredCharacter == 0) InjuredTaskCompleteTick.SetActive(true);
        if (lvl.TotalFire == 0 && lvl.TotalInjuredCharacter == 0)
        {
            FireTaskCompleteTick.SetActive(true);
            InjuredTaskCompleteTick.SetActive(true);
            StopClockForGood();
            StartCoroutine(CompleteSoon());
        }
    }

    private IEnumerator HideFireIcon()
    {
        yield return new WaitForSeconds(1f);
        FireIconGO.SetActive(false);
    }

    private IEnumerator CompleteSoon()
    {
        yield return new WaitForSeconds(1f);
        LevelComplete();
    }

    /// <summary>
    /// Handler of the put-out button. With an ad manager the rewarded video decides; without one there is no video
    /// to wait for, so the reward follows at once, cool-down included.
    /// </summary>
    public void WatchVideoTOffFire()
    {
        Click();
        if (StopTimer) return;
        // The reward is for the fire under the jet when the player asked, even if the video takes a while.
        _rewardFire = SprayedFire;
        var ads = Runtime.Platform.Ads;
        if (ads != null) ads.FetchAndCheckRewardedAd(FireRewardId);
        else RewardFireGranted();
    }

    /// <summary>The reward for the fire video: the cool-down starts and the fire last hit goes out.</summary>
    public void RewardFireGranted()
    {
        StopTimer = true;
        RewardBtnTimerGO.SetActive(true);
        AfterRewardFireDestroy();
    }

    /// <summary>Puts out the fire the jet was on when the reward was asked for (or is on now); one that went out meanwhile is not touched again.</summary>
    public void AfterRewardFireDestroy()
    {
        RewardedBtn.SetActive(false);
        var fire = _rewardFire ?? SprayedFire;
        _rewardFire = null;
        FireOFF(fire?.GameObject);
    }

    private FireDensity? _rewardFire;

    /// <summary>The put-out button's cool-down, stepped each frame after the clock; shows 29 … 1.</summary>
    private void RewardCooldownStep()
    {
        if (!StopTimer) return;
        rewardTimer -= Time.DeltaTime;
        int whole = (int)rewardTimer;
        if (whole != _cooldownShown && RewardBtnTimerTxt != null)
        {
            _cooldownShown = whole;
            RewardBtnTimerTxt.Value = whole.ToString(CultureInfo.InvariantCulture);
        }
        if (whole == 0)
        {
            rewardTimer = 30f;
            StopTimer = false;
            _cooldownShown = int.MinValue;
            RewardBtnTimerGO?.SetActive(false);
        }
    }
}
