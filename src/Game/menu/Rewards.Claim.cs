using System.Globalization;
using System.Text;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Menu;

public sealed partial class Rewards
{
    /// <summary>The rewarded video that doubles a day's coins.</summary>
    public const string DoubleRewardId = "daily_reward_double";

    public const string Heading = "CONGRATULATIONS.";
    public const string EarnedPrefix = "YOU'VE EARNED  ";

    /// <summary>
    /// One kind of item the calendar unlocks: the ownership key prefix, the word in the message, how many
    /// indexes it draws from (0 … Count − 1) and which of those are owned from the start (no key needed).
    /// </summary>
    public sealed class UnlockPool
    {
        public string KeyPrefix = "";
        public string Noun = "";
        public int Count;
        public bool[] OwnedAtStart = [];

        public bool Owns(Prefs prefs, int index) =>
            (index < OwnedAtStart.Length && OwnedAtStart[index]) ||
            prefs.GetInt(KeyPrefix + index.ToString(CultureInfo.InvariantCulture)) == 1;
    }

    public UnlockPool VehiclePool = new() { KeyPrefix = PrefKeys.vehiclebuy, Noun = "VEHICLE", Count = 5 };
    public UnlockPool CharacterPool = new() { KeyPrefix = PrefKeys.characterbuy, Noun = "CHARACTER", Count = 6 };
    public UnlockPool AxePool = new() { KeyPrefix = PrefKeys.axebuy, Noun = "AXE", Count = 2 };
    public UnlockPool ExtinguisherPool = new() { KeyPrefix = PrefKeys.extinguisherbuy, Noun = "EXTINGUISHER", Count = 2 };

    private readonly List<string> _unlocked = new(3), _allOwned = new(3);
    private readonly List<int> _candidates = new(8);

    /// <summary>
    /// The claim button (and the last step of the doubled claim): unlocks the day's items, shows the message,
    /// pays the coins and stores the claim at once, so a claimed day is never paid again after a crash.
    /// Does nothing unless a reward waits and the day is one of the seven.
    /// </summary>
    public void ClaimReward()
    {
        int d = day;
        if (!isRewardAvailable || d < 0 || d > Days - 1) return;
        MenuSeam.Click();
        _unlocked.Clear();
        _allOwned.Clear();
        foreach (var pool in PoolsOf(d)) Unlock(pool);

        int coins = DailyRewardsCoins[d];
        MenuSeam.ShowPopupRewarded(Runtime, EarnedPrefix + coins.ToString(CultureInfo.InvariantCulture) + Ending(d), Heading, true, false);
        MenuSeam.AddAmount(Runtime, coins);
        DoubleRewardBtn.SetActive(false);
        claimButton.SetActive(false);
        SetUpTime(d + 1);
        Runtime.Prefs.Save();
        isRewardAvailable = false;
        GetDisplay();
        Runtime.Platform.LogEvent("RewardPanel", "ButtonClick", "ClaimReward");
    }

    /// <summary>Stores the next day to claim and the claim's time.</summary>
    public void SetUpTime(int nextDay)
    {
        Runtime.Prefs.SetInt(PrefKeys.RewardDay, nextDay);
        StoredTime.Write(Runtime.Prefs, PrefKeys.LastClaim, Runtime.WallClock.UnixSeconds);
    }

    /// <summary>The double button: asks for the video; without an ad layer there is none to watch, so the double follows at once.</summary>
    public void WatchAdToGetDoubleReward()
    {
        MenuSeam.Click();
        if (!isRewardAvailable) return;
        var ads = Runtime.Platform.Ads;
        if (ads != null) ads.FetchAndCheckRewardedAd(DoubleRewardId);
        else GetDailyDoubleReward();
    }

    /// <summary>After the doubling video: the day's coins double (on its tile too, for later visits) and the claim follows.</summary>
    public void GetDailyDoubleReward()
    {
        int d = day;
        // A video finished after the claim (or on a complete calendar) must not mark a day doubled that was not paid so.
        if (!isRewardAvailable || d < 0 || d > Days - 1) return;
        Runtime.Prefs.SetInt(PrefKeys.day + d.ToString(CultureInfo.InvariantCulture), 1);
        IsDouble = true;
        DailyRewardsCoins[d] *= 2;
        if (RewardText[d] != null) RewardText[d].Value = DailyRewardsCoins[d].ToString(CultureInfo.InvariantCulture);
        ClaimReward();
        IsDouble = false;
        Runtime.Platform.LogEvent("RewardPanel", "ButtonClick", "ClaimDoubleReward");
    }

    private IEnumerable<UnlockPool> PoolsOf(int d)
    {
        switch (d)
        {
            case 1 or 2: yield return VehiclePool; break;
            case 3: yield return CharacterPool; break;
            case 4: yield return AxePool; break;
            case 5: yield return ExtinguisherPool; break;
            case 6:
                yield return VehiclePool;
                yield return AxePool;
                yield return ExtinguisherPool;
                break;
        }
    }

    /// <summary>Unlocks one item of the pool drawn among those not owned yet; notes the kind as complete when every one is.</summary>
    private void Unlock(UnlockPool pool)
    {
        _candidates.Clear();
        for (int k = 0; k < pool.Count; k++)
            if (!pool.Owns(Runtime.Prefs, k)) _candidates.Add(k);
        if (_candidates.Count == 0)
        {
            _allOwned.Add(pool.Noun);
            return;
        }
        int pick = _candidates[Runtime.Random.Range(0, _candidates.Count)];
        Runtime.Prefs.SetInt(pool.KeyPrefix + pick.ToString(CultureInfo.InvariantCulture), 1);
        _unlocked.Add(pool.Noun);
    }

    /// <summary>
    /// The end of the message after the coins: what was unlocked and, for kinds the player owns entirely, that
    /// only coins were paid. The endings begin with a blank.
    /// </summary>
    private string Ending(int d)
    {
        var s = new StringBuilder(IsDouble ? " DOUBLE COINS" : " COINS");
        if (_unlocked.Count > 0) s.Append(" AND UNLOCKED A ").Append(Join(_unlocked));
        // The doubled wording of days 4 and 6 has always ended without a full stop.
        bool bare = IsDouble && _allOwned.Count == 0 && d is 4 or 6;
        if (!bare) s.Append('.');
        if (_allOwned.Count > 0) s.Append(" YOU ALREADY OWN EVERY ").Append(Join(_allOwned)).Append('.');
        return s.ToString();
    }

    /// <summary>"A", "A AND B", "A, B AND C".</summary>
    private static string Join(List<string> words) => words.Count switch
    {
        1 => words[0],
        2 => words[0] + " AND " + words[1],
        _ => string.Join(", ", words.Take(words.Count - 1)) + " AND " + words[^1],
    };
}
