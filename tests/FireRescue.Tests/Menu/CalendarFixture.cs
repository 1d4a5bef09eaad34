using FireRescue.Engine;
using FireRescue.Engine.UI;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Menu;
using FireRescue.Tests.Game;

namespace FireRescue.Tests.Menu;

/// <summary>
/// A menu stand-in holding the reward calendar, on a calendar clock the test moves. Every <see cref="Enter"/>
/// loads the menu again, as a player coming back to it does.
/// </summary>
internal sealed class CalendarFixture
{
    public static readonly DateTimeOffset Start = new(2026, 3, 2, 10, 59, 0, TimeSpan.Zero);

    public GameFixture Game { get; }

    public CalendarFixture(Func<RewardsDef, RewardsDef>? change = null)
    {
        var content = GameContent.Shipped;
        if (change != null) content = content with { Rewards = change(content.Rewards) };
        Game = new GameFixture().Register("Menu", s => CalendarPanel.Build(UiKit.Canvas(s, "MenuCanvas").Transform, content));
        Game.Runtime.WallClock = WallClock.Fixed(Start);
    }

    public Runtime Runtime => Game.Runtime;
    public Rewards Calendar => Rewards.i!;

    public CalendarFixture Enter()
    {
        Game.Load("Menu").Step(0.05);
        return this;
    }

    public CalendarFixture Hours(double h)
    {
        Runtime.WallClock.AdvanceHours(h);
        return this;
    }

    public CalendarFixture Press(string name)
    {
        Game.Press(name).Step(0.05);
        return this;
    }

    public bool Shown(string name) => Runtime.Find(name) != null;
    public int Int(string key) => Game.Store.GetInt(key);
    public string Message => MenuSeam.LastMessage.Message;
    public Button Tile(int k) => Calendar.rewardButtons[k];

    /// <summary>Opens the panel as its menu button does, so what is on it can be seen.</summary>
    public CalendarFixture Open()
    {
        Rewards.ShowDailyRewardPanel();
        Game.Step(0.05);
        return this;
    }

    /// <summary>Claims with the calendar's panel opened by its menu button.</summary>
    public CalendarFixture Claim()
    {
        return Open().Press("claimButton");
    }
}
