/*
 * Hosts the appearance store in a scene of its own, without the full menu. The constructor only
 * registers that scene and runs the caller's setup; Enter loads it, finds the store script and
 * opens the panel. Open and Close can then be repeated on the same scene, and the chained calls
 * each step the game so that their effects are visible to the next check.
 */
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;
using FireRescue.Game.Platform;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Menu;
using FireRescue.Tests.Game;

namespace FireRescue.Tests.Menu;

/// <summary>A menu stand-in holding the appearance store, opened as the menu's appearance button opens it.</summary>
internal sealed class StoreFixture
{
    public GameFixture Game { get; } = new();
    /// <summary>
    /// Null until Enter has run, so call that before Open or any use of the store.
    /// </summary>
    public AppearanceScript Store { get; private set; } = null!;

    public StoreFixture(Action<GameFixture>? before = null)
    {
        Game.Register("Menu", s =>
        {
            var canvas = UiKit.Canvas(s, "MenuCanvas");
            AppearancePanel.Build(s, canvas.Transform, GameContent.Shipped, out _);
        });
        before?.Invoke(Game);
    }

    public StoreFixture Enter()
    {
        // Stored values must be written before this load, through the constructor's callback.
        Game.Load("Menu").Step(0.05);
        Store = Game.Runtime.FindObjectOfType<AppearanceScript>()!;
        return Open();
    }

    /// <summary>What the menu's appearance button does: prepare the store, show its panel.</summary>
    public StoreFixture Open()
    {
        Store.CheckAppearanceItems();
        // The panel is hidden at this point, so it is reached through its canvas with FindDeep.
        Game.Runtime.Find("MenuCanvas")!.Transform.FindDeep(AppearancePanel.PanelName)!.GameObject.SetActive(true);
        Game.Step(0.05);
        return this;
    }

    public StoreFixture Close()
    {
        // Here Find is enough, since the panel must be open; closing it twice fails.
        Game.Runtime.Find(AppearancePanel.PanelName)!.SetActive(false);
        Game.Step(0.05);
        return this;
    }

    public StoreFixture Press(string name)
    {
        Game.Press(name).Step(0.05);
        return this;
    }

    public int Int(string key) => Game.Store.GetInt(key);
    public bool Shown(string name) => Game.Runtime.Find(name) != null;
    public string Text(string name) => Game.TextOf(name);
    public string Message => MenuSeam.LastMessage.Message;

    /// <summary>
    /// Child 1 of an item is its lock and child 2 its chosen mark, so reordering the item's
    /// children breaks both checks.
    /// </summary>
    public bool LockShown(string item) => Game.Runtime.Find(item)!.Transform.GetChild(1).GameObject.ActiveSelf;
    public bool ChosenShown(string item) => Game.Runtime.Find(item)!.Transform.GetChild(2).GameObject.ActiveSelf;

    /// <summary>The previewed firefighter (the one shown on the stage).</summary>
    public GameObject Previewed()
    {
        // Exactly one character may be active; none or two fail the test here instead of giving a
        // misleading preview.
        var shown = Store.characterdetails.Where(c => c.Character.ActiveSelf).ToList();
        Assert.Single(shown);
        return shown[0].Character;
    }

    public bool Holding(string parameter) => Previewed().GetComponent<Animator>()!.GetBool(parameter);

    public static string HoldAxe => FirefighterPose.AxeHold;
    public static string HoldExtinguisher => FirefighterPose.ExtinguisherHold;
}
