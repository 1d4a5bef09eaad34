/*
 * Assembles the reward calendar's interface together with its Rewards component and leaves the
 * panel hidden. Build first copies settings, colours and prize pools from the game content onto
 * the component, then draws the card, the day tiles and the buttons, storing in the component's
 * fields the objects it has to change later. At play time control runs the other way: a tapped
 * tile or button calls a method of Rewards, and this class keeps no state of its own. The
 * component has to exist before the tiles and buttons, because their callbacks capture it.
 */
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
        // The component lives on its own object beside the panel, not inside it, so hiding the
        // panel leaves Rewards itself active and able to show it again.
        var host = new GameObject("DailyRewards", canvas) { Layer = Layers.UI };
        var r = host.AddComponent<Rewards>();
        r.time = def.Time;
        // Enum.Parse matches names with their case and throws on text that names no member, so a
        // misspelt value in the content stops the menu while it is being built. The indicator type
        // on the next line behaves the same way.
        r.selectTimeFrame = Enum.Parse<Rewards.TimeFrame>(def.TimeFrame);
        r.selectIndicatorType = Enum.Parse<Rewards.IndicatorType>(def.IndicatorType);
        r.autoOpenIfAvailable = def.AutoOpenIfAvailable;
        r.DailyRewardsCoins = def.Coins.ToArray();
        r.activeColor = def.ActiveColor;
        r.claimedColor = def.ClaimedColor;
        r.lockedColor = def.LockedColor;
        r.nextToBeUnlockedColor = def.NextToBeUnlockedColor;
        // Each state's sprite is drawn from the same colour the component holds for that state, so
        // one change in the content recolours both.
        r.activeSprite = StoreIcons.Tile(def.ActiveColor);
        r.claimedSprite = StoreIcons.Tile(def.ClaimedColor);
        r.lockedSprite = StoreIcons.Tile(def.LockedColor);
        r.nextToBeUnlockedSprite = StoreIcons.Tile(def.NextToBeUnlockedColor);
        // Outfits, axes and skins are drawn among all of the store's; vehicles among the first five, as always.
        r.VehiclePool.Count = Math.Min(r.VehiclePool.Count, content.Vehicles.Vehicles.Count);
        r.CharacterPool.Count = content.Characters.Outfits.Count;
        r.AxePool.Count = content.Items.Axes.Count;
        r.ExtinguisherPool.Count = content.Items.Extinguishers.Count;
        // The ownership flags cover the whole content list in its order, even where the pool's
        // Count was capped to fewer vehicles. An index into a pool therefore means the same item
        // as that index in the content.
        r.VehiclePool.OwnedAtStart = content.Vehicles.Vehicles.Select(v => v.Unlocked).ToArray();
        r.CharacterPool.OwnedAtStart = content.Characters.Outfits.Select(o => o.Unlocked).ToArray();
        r.AxePool.OwnedAtStart = content.Items.Axes.Select(a => a.Unlocked).ToArray();
        r.ExtinguisherPool.OwnedAtStart = content.Items.Extinguishers.Select(x => x.Unlocked).ToArray();

        var panel = MenuUi.Stretch(canvas, PanelName);
        MenuUi.Dim(panel.Transform);
        var card = MenuUi.Card(panel.Transform, "RewardCard", UiLook.Center, Vector2.Zero, new Vector2(1100, 520));
        var c = card.Transform;
        MenuUi.Label(c, "RewardTitle", "DAILY REWARDS", UiLook.TopCenter, new Vector2(0, 46), new Vector2(600, 50), 38, MenuUi.Gold, bold: true);
        MenuUi.Label(c, "RewardHint", "Come back every day: seven days, seven rewards.", UiLook.TopCenter, new Vector2(0, 88), new Vector2(800, 30), 18, UiLook.Muted, bold: true);

        // Tiles are 128 wide with a gap of 16, a step of 144. Offsets from the centre run from (0
        // - 3) * 144 = -432 to (6 - 3) * 144 = 432, so the row is 992 wide and fits the 1100 card.
        // The 3 centres seven tiles and has to change with Rewards.Days.
        float step = TileSize.X + 16;
        for (int k = 0; k < Rewards.Days; k++)
        {
            // A copy for the callback: a for loop has one variable for all its turns, so capturing
            // k would make each tile claim the value k has after the loop.
            int day = k;
            var pos = new Vector2((k - 3) * step, -10);
            var tile = StoreUi.Tile(c, "Day" + k, UiLook.Center, pos, TileSize, () => r.ClaimFromTile(day));
            var t = tile.Transform;
            // Child 0: the highlight of the current day in the "EnableObject" style.
            var glow = MenuUi.Img(MenuUi.Node(t, "Highlight" + k, UiLook.Center, Vector2.Zero, TileSize + new Vector2(10, 10)), new Color(255, 214, 90, 150), 20);
            // The shine and its object are switched off separately, so marking a day takes both:
            // activating the object and enabling the shine.
            glow.GameObject.AddComponent<UIShine>().Enabled = false;
            glow.GameObject.SetActive(false);
            MenuUi.Label(t, "DayLabel" + k, "DAY " + (k + 1).ToString(CultureInfo.InvariantCulture), UiLook.TopCenter, new Vector2(0, 22), new Vector2(120, 28), 20, bold: true);
            MenuUi.Icon(t, StoreIcons.Coin(), UiLook.Center, new Vector2(0, -4), 54);
            // RewardText, rewardButtons and collectedGameObjects are filled by index and not
            // allocated here, so the component must bring them with at least Rewards.Days slots.
            r.RewardText[k] = MenuUi.Label(t, "RewardText" + k, "0", UiLook.BottomCenter, new Vector2(0, -50), new Vector2(120, 30), 24, MenuUi.Gold, bold: true);
            MenuUi.Label(t, "Extra" + k, ExtraOf(k), UiLook.BottomCenter, new Vector2(0, -22), new Vector2(124, 24), 18, UiLook.Cream, bold: true);
            var mark = MenuUi.Icon(t, StoreIcons.Tick(), UiLook.TopRight, new Vector2(-16, 16), 40, name: "Collected" + k);
            mark.GameObject.SetActive(false);
            r.rewardButtons[k] = tile;
            r.collectedGameObjects[k] = mark.GameObject;
        }

        // Centred on the same row as the two buttons, 64 from the bottom edge, so its text and a
        // visible button share that space.
        r.StatusText = MenuUi.Label(c, "RewardStatus", "", UiLook.BottomCenter, new Vector2(0, -64), new Vector2(800, 40), 24, UiLook.Cream, bold: true);
        r.claimButton = MenuUi.Button(c, "claimButton", "CLAIM", UiLook.Go, UiLook.BottomCenter, new Vector2(-150, -64), new Vector2(260, 70),
            r.ClaimReward, Key.Enter).GameObject;
        r.DoubleRewardBtn = MenuUi.Button(c, "DoubleRewardBtn", "2x WITH VIDEO", UiLook.Fire, UiLook.BottomCenter, new Vector2(150, -64), new Vector2(260, 70),
            r.WatchAdToGetDoubleReward, Key.X, StoreIcons.Video(), fontSize: 20).GameObject;
        MenuUi.Button(c, "ClosePanel", "", UiLook.Steel, UiLook.TopRight, new Vector2(-44, 44), new Vector2(56, 56), r.ClosePanel, Key.Escape, StoreIcons.Close());
        r.dailyRewardPanel = panel;
        StoreUi.PrefetchPictures(panel);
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
