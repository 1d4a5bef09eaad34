using System.Globalization;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Menu;

public sealed partial class Rewards
{
    /// <summary>
    /// Shows the tiles' state in the picked style: claimed days, the current day (active while a reward waits,
    /// else the next one to come) and the rest locked. The claimed marks and the claim and double buttons follow
    /// in every style, the buttons shown exactly while a claim is possible. With all seven days claimed no tile
    /// is current.
    /// </summary>
    public void GetDisplay()
    {
        int claimed = StoredDay();
        // Before a claim the current tile is the stored day; after a claim in this visit it is the one that follows.
        int current = isRewardAvailable ? day : claimed;
        for (int k = 0; k < Days; k++)
        {
            var tile = rewardButtons[k];
            if (tile == null) continue;
            var face = tile.TargetGraphic as Image;
            switch (selectIndicatorType)
            {
                case IndicatorType.Sprite:
                    if (face != null) face.Sprite = k < claimed ? claimedSprite : k == current ? (isRewardAvailable ? activeSprite : nextToBeUnlockedSprite) : lockedSprite;
                    break;
                case IndicatorType.Color:
                    if (face != null) face.Color = k < claimed ? claimedColor : k == current ? (isRewardAvailable ? activeColor : nextToBeUnlockedColor) : lockedColor;
                    break;
                case IndicatorType.Interactible:
                    tile.Interactable = isRewardAvailable && k == day;
                    break;
                default:
                    ShowHighlight(tile, isRewardAvailable && k == day);
                    break;
            }
        }
        for (int k = 0; k < Days; k++) collectedGameObjects[k]?.SetActive(k < claimed);
        DoubleRewardBtn.SetActive(isRewardAvailable);
        claimButton.SetActive(isRewardAvailable);
        if (StatusText != null)
        {
            StatusText.Value = isRewardAvailable ? "" : claimed >= Days ? AllClaimed : NextRewardIn();
            StatusText.GameObject.SetActive(!isRewardAvailable);
        }
    }

    public const string AllClaimed = "ALL SEVEN REWARDS CLAIMED. WELL DONE!";

    /// <summary>When the next reward can be claimed, by the same test the calendar applies, rounded up to a minute.</summary>
    private string NextRewardIn()
    {
        if (!StoredTime.TryRead(Runtime.Prefs, PrefKeys.LastClaim, static _ => { }, out long last)) return "";
        long next = selectTimeFrame switch
        {
            TimeFrame.Hours => (last / 3600 + time) * 3600,
            TimeFrame.Minutes => (last / 60 + time + 1) * 60,
            _ => last + time + 1,
        };
        long seconds = Math.Max(0, next - Runtime.WallClock.UnixSeconds);
        long minutes = (seconds + 59) / 60;
        string wait = minutes >= 60
            ? string.Format(CultureInfo.InvariantCulture, "{0} H {1:00} MIN", minutes / 60, minutes % 60)
            : minutes > 0 ? string.Format(CultureInfo.InvariantCulture, "{0} MIN", minutes) : "A MOMENT";
        return "NEXT REWARD IN " + wait + ": COME BACK THEN.";
    }

    /// <summary>Child 0 of a tile is its highlight; its shine sweeps only while shown.</summary>
    private static void ShowHighlight(Button tile, bool on)
    {
        if (tile.Transform.ChildCount == 0) return;
        var highlight = tile.Transform.GetChild(0).GameObject;
        var shine = highlight.GetComponent<UIShine>();
        if (shine != null) shine.Enabled = on;
        highlight.SetActive(on);
    }

    /// <summary>A day tile's handler: tapping the glowing tile claims it like the claim button.</summary>
    public void ClaimFromTile(int k)
    {
        if (k == day && isRewardAvailable) ClaimReward();
    }
}
