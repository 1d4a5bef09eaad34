using FireRescue.Engine;
using FireRescue.Engine.UI;
using FireRescue.Game.Content;
using FireRescue.Game.Menu;
using static FireRescue.Game.Scenes.Menu.MenuUi;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes.Menu;

public static partial class MainMenuBuilder
{
    /// <summary>
    /// The reward calendar on a canvas of its own over the panels, so its keys and focus stay in front while it
    /// shows; the pop-ups close it with them. The menu's wall clock reads the run's calendar clock too.
    /// </summary>
    private static void BuildCalendar(Scene scene, MenuManager m, GameContent content)
    {
        var canvas = Canvas(scene, "RewardCanvas", OverlayOrder);
        canvas.GetComponent<Canvas>()!.FitInside = true;
        CalendarPanel.Build(canvas.Transform, content);
        PopUpManager.DailyRewardPanel = static () => Rewards.i?.dailyRewardPanel;
        var runtime = scene.Runtime;
        m.Now = () => runtime.WallClock.LocalNow;
    }

    /// <summary>The main panel's calendar button: opens the calendar whatever the day.</summary>
    private static void ShowDailyRewardPanel() => Rewards.i?.ShowRewardPanel();
}
