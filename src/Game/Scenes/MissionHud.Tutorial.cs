using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;
using FireRescue.Game.World;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes;

public static partial class MissionHud
{
    /// <summary>
    /// The first mission's step cards, naming the keys the player has chosen on the controls page (which is in
    /// the menu, so the keys cannot change while the scene stands).
    /// </summary>
    private static (HudIcon Icon, string Title, string Body, string Button)[] Steps(Runtime runtime)
    {
        string K(GameAction a) => KeyCap(runtime, a);
        return
        [
            (HudIcon.Person, "MOVE", $"Walk with {K(GameAction.Forward)} {K(GameAction.Left)} {K(GameAction.Back)} {K(GameAction.Right)} or drag the stick. Hold {K(GameAction.Run)} to run. " +
                $"Turn the view with {K(GameAction.TurnViewLeft)} and {K(GameAction.TurnViewRight)}, or drag the mouse.", "NEXT"),
            (HudIcon.MapPin, "READ THE MINIMAP", "The map at the top right turns with you: up is ahead. The red route line leads to the fire.", "NEXT"),
            (HudIcon.CarDoor, "GO TO YOUR VEHICLE", "Follow the yellow arrow to the green ring at your vehicle's driver's door. A GET IN button appears when you are close.", "NEXT"),
            (HudIcon.Keyboard, "GET IN", $"Press {K(GameAction.Vehicle)} (or tap GET IN) to take the wheel.", "NEXT"),
            (HudIcon.SteeringWheel, "DRIVE THE ROUTE", $"Follow the red route line. {K(GameAction.Forward)} gas, {K(GameAction.Back)} reverse, " +
                $"{K(GameAction.Left)} / {K(GameAction.Right)} steer, {K(GameAction.Brake)} brake, {K(GameAction.Siren)} siren.", "NEXT"),
            (HudIcon.Flame, "ARRIVE AT THE SITE", "Drive to the end of the route line at the blast site to finish the mission.", "GOT IT"),
        ];
    }

    /// <summary>
    /// The first mission's step cards and the hint lines of the first three missions, run by the tutorial
    /// manager. It lives inside the HUD canvas, so it hides with the HUD during the opening cut scene.
    /// </summary>
    private static void BuildTutorial(Transform hud, GameManager gm, params GameObject[] hints)
    {
        var canvasGo = new GameObject("TutorialCanvas", hud) { Layer = Layers.UI };
        RectTransform.Of(canvasGo).Stretch();
        canvasGo.AddComponent<Canvas>();
        var tutorial = canvasGo.AddComponent<TutorialManager>();

        var texts = Steps(gm.Runtime);
        var steps = new GameObject[texts.Length];
        for (int i = 0; i < texts.Length; i++)
        {
            // The last card only goes away: stepping past it would stop the clock the objective just started.
            int index = i;
            Action next = index == texts.Length - 1 ? () => steps[index].SetActive(false) : tutorial.NextTutorial;
            steps[i] = StepCard(canvasGo.Transform, i, texts.Length, texts[i], next);
        }
        MinimapPointer(steps[1].Transform);

        tutorial.Tutorials = steps;
        tutorial.TutorialsText = hints;
        tutorial.JoyStickHand = JoystickHand(canvasGo.Transform);
        tutorial.MiniMapCanvas = gm.MiniMap;
    }

    /// <summary>One step: a screen-wide group (so a step can point anywhere on screen) holding its card.</summary>
    private static GameObject StepCard(Transform parent, int index, int count, (HudIcon Icon, string Title, string Body, string Button) step, Action next)
    {
        var group = Stretch(parent, "Tutorial" + index);
        // Cards sit under the top bar, clear of the stick, the action buttons and the minimap.
        var card = Panel(group.Transform, "Card", TopCenter, new Vector2(-40, 92), new Vector2(600, 150), InkSolid, 22, blocks: true);
        card.OutlineColor = new Color(255, 204, 64, 150);
        card.OutlineWidth = 3;
        var dock = card.GameObject.AddComponent<TutorialCardDock>();
        var c = card.Transform;
        var badge = Img(Node(c, "Badge", MiddleLeft, new Vector2(20, -6), new Vector2(84, 84)), Fire, 42);
        badge.OutlineColor = new Color(255, 255, 255, 90);
        badge.OutlineWidth = 2;
        Icon(badge.Transform, step.Icon, Center, Vector2.Zero, 50);
        Label(c, "Step", $"STEP {index + 1} / {count}", TopLeft, new Vector2(124, 14), new Vector2(200, 20), 14, Gold,
            TextAlignment.MiddleLeft, bold: true);
        Label(c, "Title", step.Title, TopLeft, new Vector2(124, 34), new Vector2(300, 32), 25, Cream, TextAlignment.MiddleLeft, bold: true);
        var body = Label(c, "Body", step.Body, TopLeft, new Vector2(124, 70), new Vector2(456, 66), 18, Muted, TextAlignment.UpperLeft);
        body.WordWrap = true;
        dock.Body = body.GameObject;
        TextButton(c, "NEXT", step.Button, null, Go, TopRight, new Vector2(-16, 14), new Vector2(140, 46), next, Key.Enter, "Enter", 19);
        group.SetActive(false);
        return group;
    }

    /// <summary>Step two rings the minimap (raised above the HUD for this step) and points at it from below.</summary>
    private static void MinimapPointer(Transform step)
    {
        // Centred on the map, so the pulse grows evenly around it.
        float centreX = -16 - MapSize / 2, centreY = 16 + MapSize / 2;
        var ring = Img(Node(step, "MapRing", TopRight, Vector2.Zero, new Vector2(MapSize + 26, MapSize + 26)), Color.Clear, (MapSize + 26) / 2);
        ring.OutlineColor = Gold;
        ring.OutlineWidth = 5;
        ring.RectTransform.Pivot = Center;
        ring.RectTransform.AnchoredPosition = new Vector2(centreX, centreY);
        Pulse(ring.GameObject, 1.06f, 1f);
        var arrow = Icon(step, HudIcon.ArrowUp, TopRight, Vector2.Zero, 60, Gold, "MapArrow");
        arrow.RectTransform.Pivot = Center;
        arrow.RectTransform.AnchoredPosition = new Vector2(centreX, centreY + MapSize / 2 + 52);
        Pulse(arrow.GameObject, 1.15f, 0.8f);
    }

    /// <summary>The pointing hand over the movement stick in step one, nudging up and down.</summary>
    private static GameObject JoystickHand(Transform parent)
    {
        var hand = Node(parent, "JoyStickHand", BottomLeft, new Vector2(112, -20), new Vector2(90, 90));
        hand.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Icon(hand.Transform, HudIcons.Glow(), Center, new Vector2(-14, -26), 70, new Color(255, 204, 64, 150), "Glow");
        Icon(hand.Transform, HudIcon.Hand, Center, Vector2.Zero, 80, Color.White, "Hand");
        Pulse(hand, 1.12f, 0.9f);
        hand.SetActive(false);
        return hand;
    }

    /// <summary>A looping grow-and-shrink that draws the eye.</summary>
    private static void Pulse(GameObject go, float scale, float period)
    {
        var curve = AnimationCurve.SmoothPoints((0f, 1f), (period / 2, scale), (period, 1f));
        var clip = new AnimationClip("Pulse", AnimationWrapMode.Loop)
            .SetCurve(ClipProperty.LocalScaleX, curve)
            .SetCurve(ClipProperty.LocalScaleY, curve);
        var anim = go.AddComponent<Animation>();
        anim.Clip = clip;
        anim.PlayAutomatically = true;
    }
}
