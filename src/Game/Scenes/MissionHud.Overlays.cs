using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;
using FireRescue.Game.World;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes;

public static partial class MissionHud
{
    /// <summary>Side of the round minimap in reference units; the pause and siren buttons sit left of it.</summary>
    private const float MapSize = 190;

    /// <summary>The round minimap in the top-right corner, on a canvas of its own so the tutorial can raise it.</summary>
    private static void BuildMinimap(Scene scene, GameManager gm)
    {
        var canvas = CanvasRoot(scene, "MiniMap", HudOrder);
        var frame = Img(Node(canvas.Transform, "MapFrame", TopRight, new Vector2(-16, 16), new Vector2(MapSize, MapSize)), Ink, MapSize / 2);
        frame.OutlineWidth = 0;
        var view = Node(frame.Transform, "MinimapView", Center, Vector2.Zero, new Vector2(MapSize - 14, MapSize - 14)).AddComponent<MinimapView>();
        view.Round = true;
        view.Radius = 45f;
        view.RotateWithTarget = true;
        var rim = Img(Node(frame.Transform, "Rim", Center, Vector2.Zero, new Vector2(MapSize - 6, MapSize - 6)), Color.Clear, (MapSize - 6) / 2);
        rim.OutlineColor = new Color(255, 255, 255, 200);
        rim.OutlineWidth = 4;
        // The map turns with the target, so "ahead" is always up: a small marker at the top says so.
        var ahead = Img(Node(frame.Transform, "Ahead", TopCenter, new Vector2(0, -4), new Vector2(20, 12)), Fire, 5);
        ahead.OutlineWidth = 0;
        gm.MiniMap = canvas;
        gm.minimap = view;
    }

    /// <summary>
    /// The arrow at the screen's edge towards the next place to go, while that place is out of view. Inside the
    /// HUD canvas, so it hides with the HUD during the opening cut scene.
    /// </summary>
    private static void BuildDestinationArrow(Transform hud)
    {
        var root = Stretch(hud, "DestinationArrow");
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var arrow = Icon(root.Transform, HudIcon.ArrowUp, Center, Vector2.Zero, 70, Gold, "Arrow");
        arrow.RectTransform.Pivot = Center;
        Pulse(arrow.GameObject, 1.12f, 0.9f);
        arrow.GameObject.SetActive(false);
        root.AddComponent<DestinationArrow>().Arrow = arrow.RectTransform;
    }

    /// <summary>The full-screen black fade with its "FaderIn" (to black) and "FaderOut" (from black) clips.</summary>
    private static void BuildFader(Scene scene, GameManager gm)
    {
        var fader = CanvasRoot(scene, "Fader", FaderOrder);
        Img(fader, Color.Black, blocks: true);
        var anim = fader.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        anim.AddClip(new AnimationClip("FaderIn").SetCurve(ClipProperty.Alpha, AnimationCurve.Linear(0f, 0f, 0.5f, 1f)));
        anim.AddClip(new AnimationClip("FaderOut").SetCurve(ClipProperty.Alpha, AnimationCurve.Linear(0f, 1f, 0.5f, 0f)));
        fader.SetActive(false);
        gm.Fader = fader;
    }
}
