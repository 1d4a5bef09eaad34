using System.Globalization;
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Content;
using FireRescue.Game.Menu;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>
/// Builds the reward calendar into a menu canvas: the hidden panel "dailyRewardPanel" with seven tiles
/// "Day0" … "Day6" (child 0 a glowing highlight, a coin amount "RewardText0" …, a claimed mark "Collected0" …),
/// "claimButton", "DoubleRewardBtn" and "ClosePanel", and the calendar component on "DailyRewards", set from
/// rewards.json and the item lists.
/// </summary>
public static class CalendarPanel
{
    public const string PanelName = "dailyRewardPanel";

    private static readonly Vector2 TileSize = new(128, 176);

    public static Rewards Build(Transform canvas, GameContent content)
    {
        var def = content.Rewards;
        var host = new GameObject("DailyRewards", canvas) { Layer = Layers.UI };
        var r = host.AddComponent<Rewards>();
        r.time = def.Time;
        r.selectTimeFrame = Enum.Parse<Rewards.TimeFrame>(def.TimeFrame);
        r.selectIndicatorType = Enum.Parse<Rewards.IndicatorType>(def.IndicatorType);
        r.autoOpenIfAvailable = def.AutoOpenIfAvailable;
        r.DailyRewardsCoins = def.Coins.ToArray();
        r.activeColor = def.ActiveColor;
        r.claimedColor = def.ClaimedColor;
        r.lockedColor = def.LockedColor;
        r.nextToBeUnlockedColor = def.NextToBeUnlockedColor;
        r.activeSprite = StoreIcons.Tile(def.ActiveColor);
        r.claimedSprite = StoreIcons.Tile(def.ClaimedColor);
        r.lockedSprite = StoreIcons.Tile(def.LockedColor);
        r.nextToBeUnlockedSprite = StoreIcons.Tile(def.NextToBeUnlockedColor);
        r.VehiclePool.OwnedAtStart = content.Vehicles.Vehicles.Select(v => v.Unlocked).ToArray();
        r.CharacterPool.OwnedAtStart = content.Characters.Outfits.Select(o => o.Unlocked).ToArray();
        r.AxePool.OwnedAtStart = content.Items.Axes.Select(a => a.Unlocked).ToArray();
        r.ExtinguisherPool.OwnedAtStart = content.Items.Extinguishers.Select(x => x.Unlocked).ToArray();

        var panel = StoreUi.Stretch(canvas, PanelName);
        StoreUi.Dim(panel.Transform);
        var card = StoreUi.Card(panel.Transform, "RewardCard", StoreUi.Center, Vector2.Zero, new Vector2(1100, 520));
        var c = card.Transform;
        StoreUi.Label(c, "RewardTitle", "DAILY REWARDS", StoreUi.TopCenter, new Vector2(0, 46), new Vector2(600, 50), 38, StoreUi.Gold, bold: true);
        StoreUi.Label(c, "RewardHint", "Come back every day: seven days, seven rewards.", StoreUi.TopCenter, new Vector2(0, 88), new Vector2(800, 30), 20, StoreUi.Muted);

        float step = TileSize.X + 16;
        for (int k = 0; k < Rewards.Days; k++)
        {
            int day = k;
            var pos = new Vector2((k - 3) * step, -10);
            var tile = StoreUi.Tile(c, "Day" + k, StoreUi.Center, pos, TileSize, () => r.ClaimFromTile(day));
            var t = tile.Transform;
            // Child 0: the highlight of the current day in the "EnableObject" style.
            var glow = StoreUi.Img(StoreUi.Node(t, "Highlight" + k, StoreUi.Center, Vector2.Zero, TileSize + new Vector2(10, 10)), new Color(255, 214, 90, 150), 20);
            glow.GameObject.AddComponent<UIShine>().Enabled = false;
            glow.GameObject.SetActive(false);
            StoreUi.Label(t, "DayLabel" + k, "DAY " + (k + 1).ToString(CultureInfo.InvariantCulture), StoreUi.TopCenter, new Vector2(0, 22), new Vector2(120, 28), 20, bold: true);
            StoreUi.Icon(t, StoreIcons.Coin(), StoreUi.Center, new Vector2(0, -4), 54);
            r.RewardText[k] = StoreUi.Label(t, "RewardText" + k, "0", StoreUi.BottomCenter, new Vector2(0, -50), new Vector2(120, 30), 24, StoreUi.Gold, bold: true);
            StoreUi.Label(t, "Extra" + k, ExtraOf(k), StoreUi.BottomCenter, new Vector2(0, -22), new Vector2(124, 24), 18, StoreUi.Cream, bold: true);
            var mark = StoreUi.Icon(t, StoreIcons.Tick(), StoreUi.TopRight, new Vector2(-16, 16), 40, name: "Collected" + k);
            mark.GameObject.SetActive(false);
            r.rewardButtons[k] = tile;
            r.collectedGameObjects[k] = mark.GameObject;
        }

        r.StatusText = StoreUi.Label(c, "RewardStatus", "", StoreUi.BottomCenter, new Vector2(0, -64), new Vector2(800, 40), 24, StoreUi.Cream, bold: true);
        r.claimButton = StoreUi.Button(c, "claimButton", "CLAIM", StoreUi.Go, StoreUi.BottomCenter, new Vector2(-150, -64), new Vector2(260, 70),
            r.ClaimReward, Key.Enter).GameObject;
        r.DoubleRewardBtn = StoreUi.Button(c, "DoubleRewardBtn", "2x WITH VIDEO", StoreUi.Fire, StoreUi.BottomCenter, new Vector2(150, -64), new Vector2(260, 70),
            r.WatchAdToGetDoubleReward, Key.X, StoreIcons.Video(), fontSize: 20).GameObject;
        StoreUi.Button(c, "ClosePanel", "", StoreUi.Steel, StoreUi.TopRight, new Vector2(-44, 44), new Vector2(56, 56), r.ClosePanel, Key.Escape, StoreIcons.Close());
        r.dailyRewardPanel = panel;
        panel.SetActive(false);
        return r;
    }

    /// <summary>The small line under a tile's coins: what else that day brings.</summary>
    private static string ExtraOf(int day) => day switch
    {
        0 => "coins",
        1 or 2 => "+ a vehicle",
        3 => "+ an outfit",
        4 => "+ an axe",
        5 => "+ a skin",
        _ => "+ 3 items",
    };
}
