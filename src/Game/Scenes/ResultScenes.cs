/*
 * Lays out the win and loss screens, both in the same order: a 3D backdrop, a canvas, a manager
 * component, then a panel of labels and buttons. The manager has to exist before the widgets
 * because the buttons bind to its methods and its fields receive the widgets to be updated. No
 * result is worked out here; the stars, amounts and hint only get starting values.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Models;
using FireRescue.Game.Results;

namespace FireRescue.Game.Scenes;

/// <summary>Builds the two result scenes, "LevelComplete" and "LevelFailed".</summary>
public static class ResultScenes
{
    public static void BuildLevelComplete(Scene scene)
    {
        Backdrop(scene, Color.Hex("#203a5c"));
        var canvas = ResultCanvas(scene);
        var root = canvas.Transform;
        var mgrGo = scene.CreateObject("LevelCompleteManager");
        var m = mgrGo.AddComponent<LevelCompleteManager>();

        // Offsets are negative from a top anchor and positive from a bottom one to move into the
        // panel, so y grows upward here, the reverse of the mission HUD's Node.
        var panel = UiKit.Panel(root, "Panel", UiKit.Center, new Vector2(-270, 0), new Vector2(620, 560), UiKit.PanelColor, 28);
        var p = panel.Transform;
        UiKit.Label(p, "Title", "LEVEL COMPLETE", UiKit.TopCenter, new Vector2(0, -52), new Vector2(560, 64), 44, UiKit.Gold, bold: true);
        // The manager gets both sprites as well as the images, so it can swap a star without
        // building anything. All three start empty.
        m.FillStar = Icons.Star(true);
        m.EmptyStar = Icons.Star(false);
        m.Stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // The middle star is larger and set 10 units lower: x runs -120, 0, 120 with sizes 96,
            // 118, 96. Half sizes of 48 and 59 leave a 13 unit gap between neighbours.
            var star = UiKit.Panel(p, "Star" + i, UiKit.TopCenter, new Vector2((i - 1) * 120, i == 1 ? -150 : -140), new Vector2(i == 1 ? 118 : 96, i == 1 ? 118 : 96), Color.White, 0);
            star.Sprite = m.EmptyStar;
            star.RaycastTarget = false;
            m.Stars[i] = star;
        }
        Row(p, "Level reward", "LevelRewardTxt", -250, out m.LevelRewardTxt);
        Row(p, "Time bonus", "TimeSavedTxt", -300, out m.TimeSavedTxt);
        Row(p, "Total", "TotalrewardTxt", -350, out m.TotalrewardTxt);
        // Recoloured after Row has created the text, since Row gives its values no colour of their
        // own.
        m.TotalrewardTxt.Color = UiKit.Gold;

        // The field keeps the button's GameObject, not the Button, so the manager can show or hide
        // the whole offer.
        m.rewardBtn = UiKit.Button(p, "LevlCompReward", "2x REWARD", UiKit.BottomCenter, new Vector2(0, 150), new Vector2(300, 64), m.LevlCompReward, UiKit.ButtonGreen, Key.X).GameObject;
        UiKit.Button(p, "MenuBtn", "MENU", UiKit.BottomCenter, new Vector2(-190, 60), new Vector2(170, 70), m.MenuBtn, UiKit.ButtonBlue, Key.Escape);
        UiKit.Button(p, "ReplayBtn", "REPLAY", UiKit.BottomCenter, new Vector2(0, 60), new Vector2(170, 70), m.ReplayBtn, UiKit.ButtonBlue, Key.R);
        // Enter belongs to the accent button on each screen: NEXT here, REPLAY after a failure.
        // Shortcuts must stay distinct within a screen.
        UiKit.Button(p, "NextBtn", "NEXT", UiKit.BottomCenter, new Vector2(190, 60), new Vector2(170, 70), m.NextBtn, UiKit.Accent, Key.Enter);
    }

    public static void BuildLevelFailed(Scene scene)
    {
        Backdrop(scene, Color.Hex("#3a2020"));
        var canvas = ResultCanvas(scene);
        var root = canvas.Transform;
        var m = scene.CreateObject("LevelFailedManager").AddComponent<LevelFailedManager>();
        var panel = UiKit.Panel(root, "Panel", UiKit.Center, new Vector2(-270, 0), new Vector2(600, 420), UiKit.PanelColor, 28);
        var p = panel.Transform;
        UiKit.Label(p, "Title", "MISSION FAILED", UiKit.TopCenter, new Vector2(0, -60), new Vector2(560, 64), 44, new Color(255, 110, 80), bold: true);
        // The label is kept in the manager so that the advice can be replaced; the fire advice is
        // only the starting text.
        m.Hint = UiKit.Label(p, "Hint", FireRescue.Game.Results.FailedAdvice.Fires, UiKit.Center, new Vector2(0, 20), new Vector2(540, 110), 22);
        UiKit.Button(p, "MenuBtn", "MENU", UiKit.BottomCenter, new Vector2(-190, 60), new Vector2(170, 70), m.MenuBtn, UiKit.ButtonBlue, Key.Escape);
        UiKit.Button(p, "MoreGames", "MORE GAMES", UiKit.BottomCenter, new Vector2(0, 60), new Vector2(170, 70), m.MoreGames, UiKit.ButtonBlue, Key.G, fontSize: 20);
        UiKit.Button(p, "ReplayBtn", "REPLAY", UiKit.BottomCenter, new Vector2(190, 60), new Vector2(170, 70), m.ReplayBtn, UiKit.Accent, Key.Enter);
    }

    /// <summary>
    /// The result panel sits left of the middle, beside the truck; the canvas scales the whole 1280 x 720 layout
    /// to fit inside the window, so a 4:3 window (800 x 600) shows the panel whole instead of cutting its left edge.
    /// </summary>
    private static GameObject ResultCanvas(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "ResultCanvas");
        // The null-forgiving operator relies on UiKit.Canvas having put a Canvas on the object it
        // returns; without one this line would throw.
        canvas.GetComponent<Canvas>()!.FitInside = true;
        return canvas;
    }

    /// <summary>
    /// Returns the value text through an out parameter so the caller can store it straight into a
    /// manager field. The caption's object name is derived from valueName, which keeps the two
    /// names distinct.
    /// </summary>
    private static void Row(Transform panel, string label, string valueName, float y, out Text value)
    {
        UiKit.Label(panel, valueName + "Label", label, UiKit.TopCenter, new Vector2(-110, y), new Vector2(260, 40), 26, align: TextAlignment.MiddleLeft);
        value = UiKit.Label(panel, valueName, "0", UiKit.TopCenter, new Vector2(150, y), new Vector2(200, 40), 28, align: TextAlignment.MiddleRight, bold: true);
    }

    /// <summary>The station forecourt behind the panel: a truck, its crew and the lawn, so the screen is never an empty colour.</summary>
    private static void Backdrop(Scene scene, Color sky)
    {
        AudioPlayers.Ensure(scene);
        var cam = scene.CreateObject("ResultCamera").AddComponent<Camera>();
        cam.Background = sky;
        cam.Transform.Position = new Vector3(-4, 2.6f, -10);
        // The camera aims at x -3.5 while the truck and crew stand between 0.2 and 1.6, which puts
        // them to one side of the view, clear of the panel shifted 270 units the other way. Move
        // either one and the other has to follow.
        cam.Transform.LookAt(new Vector3(-3.5f, 1.6f, 0));
        var env = scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        // The environment's sky takes the same colour as the camera background, so each result
        // keeps a single tint.
        env.SkyTop = sky;
        var ground = scene.CreateObject("Forecourt").AddComponent<MeshRenderer>();
        ground.Primitive = Primitive.Plane;
        ground.TextureName = "asphalt";
        ground.Tiling = new Vector2(12, 12);
        ground.Color = new Color(170, 172, 176);
        ground.Transform.LocalScale = new Vector3(80, 1, 80);
        var lawn = scene.CreateObject("Lawn").AddComponent<MeshRenderer>();
        lawn.Primitive = Primitive.Plane;
        lawn.TextureName = "grass";
        lawn.Tiling = new Vector2(10, 4);
        // Raised 0.01 above the forecourt, which lies at height 0 under it; at equal heights the
        // two planes would flicker.
        lawn.Transform.Position = new Vector3(0, 0.01f, 14);
        lawn.Transform.LocalScale = new Vector3(80, 1, 16);
        var truck = scene.CreateObject("Truck");
        truck.Transform.Position = new Vector3(1.5f, 0, 5);
        truck.Transform.Rotation = Rotations.Yaw(-120);
        var tm = truck.AddComponent<ModelRenderer>();
        tm.Model = VehicleModels.Get(VehicleModels.FireTruck);
        for (int i = 0; i < 2; i++)
        {
            var crew = scene.CreateObject("Crew" + i);
            // The second firefighter stands 1.4 further along x and 0.8 nearer the camera, turned
            // to 215 instead of 195 degrees. The looks used are 0 and 3, so the kit must have at
            // least four.
            crew.Transform.Position = new Vector3(0.2f + i * 1.4f, 0, -0.5f - i * 0.8f);
            crew.Transform.Rotation = Rotations.Yaw(195 + i * 20);
            crew.AddComponent<ModelRenderer>().Model = PeopleModels.Firefighter(i * 3);
        }
    }
}
