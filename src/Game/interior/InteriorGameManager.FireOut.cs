using System.Collections;
using System.Globalization;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Interior;

public sealed partial class InteriorGameManager
{
    /// <summary>The reward that puts out the fire being sprayed indoors, as the reward dispatch names it.</summary>
    public const string FireRewardId = "watchadforfire-interior";

    /// <summary>Seconds the watch-a-video button stays locked after each reward.</summary>
    public const float RewardLockSeconds = 30f;

    private int _lockShown = int.MinValue;

    /// <summary>Shows the strength of the fire being sprayed on the bar and its text.</summary>
    public void InteriorUpdateText(int FireInt)
    {
        FireDensityTxt.Value = StrengthText(FireInt);
        FireDensityBar.Value = FireInt;
    }

    // A fire's strength falls in steps of one hit, so a handful of texts serve a whole mission: each is made
    // once and the spray's hits allocate nothing after that.
    private readonly Dictionary<int, string> _strengthTexts = new();
    private const int StrengthTextsKept = 256;

    private string StrengthText(int n)
    {
        if (_strengthTexts.TryGetValue(n, out var text)) return text;
        text = ConvertNumberToK(n);
        if (_strengthTexts.Count < StrengthTextsKept) _strengthTexts[n] = text;
        return text;
    }

    /// <summary>Plain below 1000 (signed), else thousands with one decimal and "K" (1500 reads 1.5K).</summary>
    public static string ConvertNumberToK(int number) => GameManager.ConvertNumberToK(number);

    /// <summary>A spray hit that weakened a burning fire: it becomes the fire the video button works on.</summary>
    public void SprayHitBurningFire(FireDensity fire)
    {
        FireStore = fire.GameObject;
        firstenter = true;
        InteriorRewardedBtn.SetActive(true);
        FireDensityBar.GameObject.SetActive(true);
        InteriorUpdateText((int)fire.FireDensityNumber);
    }

    /// <summary>
    /// Puts a fire out and counts it. Each fire counts once by its own flag, the first time it goes out by spray
    /// or by the reward, so the last fire always ends the mission.
    /// </summary>
    public void InteriorFireOFF(GameObject? Go)
    {
        if (Go == null || Go.IsDestroyed) return;
        var density = Go.GetComponent<FireDensity>();
        density?.ReleaseAfterSmoke();
        Destroy(Go);
        FireDensityBar.GameObject.SetActive(false);
        if (density == null || density.IsCounted) return;
        density.IsCounted = true;
        firstenter = false;
        if (FireStore == Go) FireStore = null;
        FireIconGO.SetActive(true);
        FireIconGO.GetComponent<Animation>()?.Play();
        StartCoroutine(DelayInFireAnimaInterior());

        var lvl = InteriorCurrentLevlManager!;
        lvl.TotalFire -= 1;
        InteriorTotalFireTxt.Value = lvl.TotalFire.ToString(CultureInfo.InvariantCulture);
        if (lvl.TotalFire == 0) InteriorFireTaskCompleteTick.SetActive(true);
        if (lvl.TotalInjuredCharacter == 0) InteriorInjuredTaskCompleteTick.SetActive(true);
        if (lvl.TotalFire == 0 && lvl.TotalInjuredCharacter == 0) CompleteSoon();
    }

    private IEnumerator DelayInFireAnimaInterior()
    {
        yield return new WaitForSeconds(1f);
        FireIconGO.SetActive(false);
    }

    /// <summary>
    /// Handler of the watch-a-video button. With an ad manager the rewarded video decides; without one there is no
    /// video to wait for, so the reward follows at once through the same continuation, lock included.
    /// </summary>
    public void WatchVideoTOffFire()
    {
        Click();
        if (InteriorStopTimer) return;
        if (Runtime.Platform.Ads is { } ads) ads.FetchAndCheckRewardedAd(FireRewardId);
        else RewardFireGranted();
    }

    /// <summary>The reward for the indoor fire video: the lock starts and the fire last hit goes out.</summary>
    public void RewardFireGranted()
    {
        InteriorStopTimer = true;
        InteriorRewardBtnTimerGO.SetActive(true);
        AfterRewardInteriorFireDestroy();
    }

    /// <summary>Puts out the fire last hit while burning; one that went out meanwhile is not touched again.</summary>
    public void AfterRewardInteriorFireDestroy()
    {
        InteriorRewardedBtn.SetActive(false);
        InteriorFireOFF(FireStore);
    }

    /// <summary>The lock after a reward, in game time: the badge shows 29 … 1, then the button is free again.</summary>
    private void RewardLockStep()
    {
        if (!InteriorStopTimer) return;
        interiorrewardTimer -= Time.DeltaTime;
        int whole = (int)interiorrewardTimer;
        if (whole != _lockShown)
        {
            _lockShown = whole;
            InteriorRewardBtnTimerTxt.Value = whole.ToString(CultureInfo.InvariantCulture);
        }
        if (whole == 0)
        {
            interiorrewardTimer = RewardLockSeconds;
            InteriorStopTimer = false;
            _lockShown = int.MinValue;
            InteriorRewardBtnTimerGO.SetActive(false);
        }
    }
}
