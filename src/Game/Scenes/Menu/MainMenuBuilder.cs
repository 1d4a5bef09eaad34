using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;
using static FireRescue.Game.Scenes.Menu.MenuUi;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>
/// Builds "MainMenu": the station forecourt in 3D with the menu over it. The full panels (main menu, level
/// selection, garage, appearance store) share one canvas with the coin, star and progress bar; the overlays
/// (settings, rate-us, exit question, loading) are canvases of their own above it, so the keyboard focus
/// stays in the one in front. Every object the menu shows or hides carries the name of its controller field.
/// </summary>
public static partial class MainMenuBuilder
{
    public const string SceneName = SceneNames.MainMenu;

    public const int PanelsOrder = 0, OverlayOrder = 20, ControlsOrder = 25;

    /// <summary>The appearance panel's builder; the store replaces it with its own.</summary>
    public static Func<Scene, Transform, MenuManager, GameObject> BuildAppearancePanel = AppearancePanelBuilder.Build;

    public static void Build(Scene scene)
    {
        var content = GameContent.Shipped;
        AudioPlayers.Ensure(scene);
        PopUpBuilder.Ensure(scene);
        scene.Runtime.KeyBindings.Load();

        var mgrGo = scene.CreateObject("MenuManager");
        var m = mgrGo.AddComponent<MenuManager>();
        var garage = mgrGo.AddComponent<GarageScript>();
        garage.Menu = m;
        m.garagescpt = garage;
        m.transitionProfiles = Transitions();
        m.levldetails = Briefs(content);

        m.MenuObjects = BuildScenery(scene);
        m.VehicleObjects = BuildShowroom(scene, content, garage);

        var canvas = Canvas(scene, "MenuCanvas", PanelsOrder);
        canvas.GetComponent<Canvas>()!.FitInside = true;
        m.InputGroup = canvas.AddComponent<CanvasGroup>();
        var root = canvas.Transform;
        var coins = new List<Text>();
        m.MenuPanel = BuildMainPanel(root, m);
        m.LevelSelectionPanel = BuildLevelSelection(root, m, content);
        m.VehicleSelectionPanel = BuildGarage(root, m, garage);
        m.AppearancePanel = BuildAppearancePanel(scene, root, m);
        m.AppearancePanel.Name = "AppearancePanel";
        m.AppearancePanel.SetActive(false);
        BuildTopBar(root, m, coins);
        m.CoinText = [.. coins];

        BuildSettings(scene, m);
        BuildRateUs(scene);
        BuildCalendar(scene, m, content);
        m.ExitPanel = BuildExit(scene, m);
        m.LoadingPanel = LoadingPanelBuilder.Build(scene, "LoadingPanel", null, m.LoadingSeconds);
    }

    /// <summary>The four full-screen transitions: into the garage, and from the garage into the mission.</summary>
    private static TransitionProfile[] Transitions() =>
    [
        new() { Name = "ToGarageIn", Kind = TransitionKind.Circle, Color = Color.Hex("#141c2c"), Duration = 1.2f },
        new() { Name = "ToGarageOut", Kind = TransitionKind.Fade, Color = Color.Hex("#141c2c"), Duration = 0.8f },
        new() { Name = "ToMissionIn", Kind = TransitionKind.Wipe, Color = Color.Hex("#b8321c"), Duration = 1.2f, FlipAfterHalf = true },
        new() { Name = "ToMissionOut", Kind = TransitionKind.Diamond, Color = Color.Hex("#141c2c"), Duration = 1.0f },
    ];

    /// <summary>
    /// The brief of every level, taken from the same level data the mission builds from: objective, fires,
    /// injured and time limit, and the reward the result screen pays for finishing it.
    /// </summary>
    public static MenuManager.LevelDetails[] Briefs(GameContent content)
    {
        var levels = content.Levels.Levels;
        var briefs = new MenuManager.LevelDetails[levels.Count];
        for (int i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            briefs[i] = new MenuManager.LevelDetails
            {
                MissionObjective = l.LevelObjective,
                TotalFire = l.TotalFire,
                TotalInjured = l.TotalInjuredCharacter,
                TotalTimePerLevel = (int)l.LevelTime,
                TotalRewardPerLevel = Results.LevelCompleteManager.RewardFor(i),
            };
        }
        return briefs;
    }

    /// <summary>
    /// The reference area of a full panel, centred on the screen: on a window of another shape the spare room goes
    /// to the edges evenly instead of piling up under the panel.
    /// </summary>
    private static Transform Body(Transform panel) => Node(panel, "Body", Center, Vector2.Zero, new Vector2(1280, 720)).Transform;

    /// <summary>Coins, total stars, the progress bar and the wall clock, over every full panel.</summary>
    private static void BuildTopBar(Transform root, MenuManager m, List<Text> coins)
    {
        var bar = Stretch(root, "TopBar");
        var b = bar.Transform;
        var progress = Card(b, "Progress", TopLeft, new Vector2(190, 40), new Vector2(340, 56), 18);
        progress.RaycastTarget = false;
        Icon(progress.Transform, Icons.Star(true), MiddleLeft, new Vector2(30, 0), 36, name: "StarIcon");
        m.TotalStarText = Label(progress.Transform, "TotalStarText", "X0", MiddleLeft, new Vector2(86, 0), new Vector2(70, 40), 24, Gold,
            TextAlignment.MiddleLeft, bold: true);
        Label(progress.Transform, "ProgressLabel", "PROGRESS", MiddleLeft, new Vector2(176, -13), new Vector2(100, 20), 13, Muted,
            TextAlignment.MiddleLeft, bold: true);
        var fill = Slider(progress.Transform, "ExpfillBar", MiddleLeft, new Vector2(228, 10), new Vector2(200, 12), 0, StoredIndex.LastLevel, 0);
        fill.Interactable = false;
        fill.DisabledColor = Color.White;
        fill.ShowHandle = false;
        m.ExpfillBar = fill;

        // Under the banner's place at the top centre, so the banner ad never hides the clock.
        var clock = Card(b, "Clock", TopCenter, new Vector2(0, 92), new Vector2(200, 46), 16);
        clock.RaycastTarget = false;
        m.OfficeTime = Label(clock.Transform, "OfficeTime", "12:00:00 AM", Center, Vector2.Zero, new Vector2(180, 34), 22, Cream, bold: true);

        var wallet = Card(b, "Wallet", TopRight, new Vector2(-140, 40), new Vector2(240, 56), 18);
        wallet.RaycastTarget = false;
        Icon(wallet.Transform, HudIcons.Coin(), MiddleLeft, new Vector2(30, 0), 38, name: "CoinIcon");
        coins.Add(Label(wallet.Transform, "CoinText", "0", MiddleLeft, new Vector2(130, 0), new Vector2(150, 40), 28, Gold,
            TextAlignment.MiddleLeft, bold: true));
    }

    /// <summary>The main panel: the title, play, the garage, the store, settings, and the small links; exit at the top right.</summary>
    private static GameObject BuildMainPanel(Transform root, MenuManager m)
    {
        var panel = Stretch(root, "MenuPanel");
        var p = panel.Transform;
        Icon(p, HudIcons.TitleEmblem(), TopLeft, new Vector2(96, 150), 96, name: "TitleEmblem");
        Label(p, "Title", "FIRE RESCUE", TopLeft, new Vector2(300, 136), new Vector2(300, 56), 44, Cream, TextAlignment.MiddleLeft, bold: true);
        Label(p, "Subtitle", "CITY FIREFIGHTER", TopLeft, new Vector2(300, 178), new Vector2(300, 26), 18, Gold, TextAlignment.MiddleLeft, bold: true);

        m.PlayGameButton = Button(p, "PlayGame", "PLAY", Go, TopLeft, new Vector2(210, 282), new Vector2(340, 96), m.PlayGame, Key.Enter,
            HudIcons.Get(HudIcon.Play), 38);
        m.PlayGameButton.FocusFirst = true;
        Button(p, "OpenVehiclePanel", "VEHICLES", Fire, TopLeft, new Vector2(210, 384), new Vector2(340, 70), m.OpenVehiclePanel, Key.V,
            HudIcons.Get(HudIcon.SteeringWheel), 26);
        Button(p, "OpenAppearance", "APPEARANCE", Steel, TopLeft, new Vector2(210, 464), new Vector2(340, 70), m.OpenAppearance, Key.C,
            HudIcons.Helmet(), 26);
        Button(p, "OpenSettingpanel", "SETTINGS", Steel, TopLeft, new Vector2(210, 544), new Vector2(340, 70), m.OpenSettingpanel, Key.O,
            HudIcons.Gear(), 26);

        Button(p, "RateUs", "RATE US", Steel, BottomLeft, new Vector2(110, -44), new Vector2(180, 54), m.RateUs, Key.None, Icons.Star(true), 18);
        Button(p, "MoreGames", "MORE GAMES", Steel, BottomLeft, new Vector2(300, -44), new Vector2(180, 54), m.MoreGames, Key.None,
            HudIcons.Tiles(), 18);
        Button(p, "PrivacyPolicy", "PRIVACY", Steel, BottomLeft, new Vector2(490, -44), new Vector2(180, 54), m.PrivacyPolicy, Key.None,
            HudIcons.Shield(), 18);
        Button(p, "ShowDailyRewardPanel", "DAILY REWARD", Gold.Scale(0.85f), BottomRight, new Vector2(-170, -56), new Vector2(300, 76), ShowDailyRewardPanel,
            Key.D, HudIcons.Coin(), 24);
        Button(p, "OpenExit", "EXIT", Danger, TopRight, new Vector2(-90, 112), new Vector2(140, 56), m.OpenExit, Key.Escape, HudIcons.Power(), 20);
        return panel;
    }

    /// <summary>The exit question over everything, with the dim that keeps the menu behind it from being pressed.</summary>
    private static GameObject BuildExit(Scene scene, MenuManager m)
    {
        var panel = Canvas(scene, "ExitPanel", OverlayOrder);
        panel.GetComponent<Canvas>()!.FitInside = true;
        Dim(panel.Transform);
        var card = ModalCard(panel.Transform, "Card", new Vector2(560, 300)).Transform;
        Icon(card, HudIcons.Power(), TopCenter, new Vector2(0, 56), 56, Fire, "ExitIcon");
        Label(card, "Question", "LEAVE THE GAME?", TopCenter, new Vector2(0, 120), new Vector2(500, 50), 34, Cream, bold: true);
        Label(card, "Note", "Your progress is saved.", TopCenter, new Vector2(0, 162), new Vector2(500, 30), 20, Muted);
        Button(card, "CloseExit", "STAY", Go, BottomCenter, new Vector2(-120, -54), new Vector2(200, 64), m.CloseExit, Key.Escape, fontSize: 24)
            .FocusFirst = true;
        Button(card, "Exit", "QUIT", Danger, BottomCenter, new Vector2(120, -54), new Vector2(200, 64), m.Exit, Key.Enter, fontSize: 24);
        panel.SetActive(false);
        return panel;
    }
}
