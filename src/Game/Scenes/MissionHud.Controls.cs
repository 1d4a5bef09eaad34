using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes;

public static partial class MissionHud
{
    /// <summary>The on-foot controls: the movement stick at the bottom left.</summary>
    private static GameObject BuildCharacterCanvas(Scene scene, out GameObject walkHint)
    {
        var canvas = CanvasRoot(scene, "CharacterCanvas", HudOrder);
        var stick = Node(canvas.Transform, "Joystick", BottomLeft, new Vector2(40, -36), new Vector2(200, 200));
        var pad = Img(stick, new Color(14, 20, 32, 120), 100, blocks: true);
        pad.OutlineColor = new Color(255, 255, 255, 90);
        pad.OutlineWidth = 3;
        var guide = Img(Node(stick.Transform, "Guide", Center, Vector2.Zero, new Vector2(140, 140)), Color.Clear, 70);
        guide.OutlineColor = new Color(255, 255, 255, 40);
        guide.OutlineWidth = 2;
        foreach (var (dx, dy, rot) in new[] { (0f, -80f, 0f), (80f, 0f, 90f), (0f, 80f, 180f), (-80f, 0f, 270f) })
        {
            var chevron = Icon(stick.Transform, HudIcon.Gas, Center, new Vector2(dx, dy), 22, new Color(255, 255, 255, 110), "Chevron");
            // One chevron on each side of the pad, pointing outwards.
            chevron.Transform.LocalRotation = Rotations.FromEuler(0, 0, rot);
        }
        var knob = Img(Node(stick.Transform, "Knob", Center, Vector2.Zero, new Vector2(86, 86)), new Color(250, 250, 255, 225), 43);
        knob.OutlineColor = new Color(0, 0, 0, 60);
        knob.OutlineWidth = 3;
        stick.AddComponent<OnScreenControls>();
        var joystick = stick.AddComponent<VirtualJoystick>();
        joystick.Knob = knob.RectTransform;
        joystick.Radius = 70;

        walkHint = Hint(canvas.Transform, "WalkHint", $"Walk: {KeyCap(scene.Runtime, GameAction.Forward)} {KeyCap(scene.Runtime, GameAction.Left)} {KeyCap(scene.Runtime, GameAction.Back)} {KeyCap(scene.Runtime, GameAction.Right)} or the stick. {KeyCap(scene.Runtime, GameAction.Run)} runs. {KeyCap(scene.Runtime, GameAction.TurnViewLeft)} / {KeyCap(scene.Runtime, GameAction.TurnViewRight)} turn the view", BottomLeft, new Vector2(24, -250), 430);
        return canvas;
    }

    /// <summary>
    /// The driving controls: left, right, gas and brake buttons, or a steering wheel with gas and brake; the
    /// stored control scheme picks the group.
    /// </summary>
    private static GameObject BuildCarCanvas(Scene scene, out GameObject driveHint)
    {
        var canvas = CanvasRoot(scene, "CarCanvas", HudOrder);
        var controls = canvas.AddComponent<DrivingControls>();

        var buttons = Stretch(canvas.Transform, "TouchControls");
        Pedal(buttons.Transform, "SteerLeft", HudIcon.ArrowLeft, "", Steel, BottomLeft, new Vector2(36, -28), new Vector2(130, 130),
            PedalAction.SteerLeft, controls, KeyCap(scene.Runtime, GameAction.Left));
        Pedal(buttons.Transform, "SteerRight", HudIcon.ArrowRight, "", Steel, BottomLeft, new Vector2(182, -28), new Vector2(130, 130),
            PedalAction.SteerRight, controls, KeyCap(scene.Runtime, GameAction.Right));
        Pedals(buttons.Transform, controls);

        var wheelGroup = Stretch(canvas.Transform, "SteeringWheel");
        var wheel = Node(wheelGroup.Transform, "Wheel", BottomLeft, new Vector2(36, -28), new Vector2(230, 230));
        Img(wheel, new Color(14, 20, 32, 110), 115, blocks: true);
        Icon(wheel.Transform, HudIcon.SteeringWheel, Center, Vector2.Zero, 214, new Color(240, 244, 250, 235), "WheelIcon");
        var top = Img(Node(wheel.Transform, "TopMark", TopCenter, new Vector2(0, 4), new Vector2(16, 20)), Fire, 6);
        top.OutlineWidth = 0;
        wheel.AddComponent<HudSteeringWheel>().Controls = controls;
        // The key chip sits beside the wheel rather than on it, so it does not turn with it.
        KeyChip(Node(wheelGroup.Transform, "WheelKeys", BottomLeft, new Vector2(36, -28), new Vector2(230, 230)).Transform, KeyCap(scene.Runtime, GameAction.Left) + " / " + KeyCap(scene.Runtime, GameAction.Right));
        Pedals(wheelGroup.Transform, controls);
        wheelGroup.SetActive(false);

        controls.ButtonsGroup = buttons;
        controls.WheelGroup = wheelGroup;
        buttons.AddComponent<OnScreenControls>();
        wheelGroup.AddComponent<OnScreenControls>();
        driveHint = Hint(canvas.Transform, "DriveHint", $"Drive: {KeyCap(scene.Runtime, GameAction.Forward)} gas, {KeyCap(scene.Runtime, GameAction.Back)} reverse, {KeyCap(scene.Runtime, GameAction.Left)} / {KeyCap(scene.Runtime, GameAction.Right)} steer, {KeyCap(scene.Runtime, GameAction.Brake)} brake, {KeyCap(scene.Runtime, GameAction.Siren)} siren", BottomCenter,
            new Vector2(0, -58), 520);
        // A child of the drive hint, so it shows and hides with it.
        var more = Hint(driveHint.Transform, "DriveHint2", $"{KeyCap(scene.Runtime, GameAction.Horn)} horn. Stuck? {KeyCap(scene.Runtime, GameAction.ResetVehicle)} puts you back on the road", TopCenter,
            new Vector2(0, -40), 420);
        more.SetActive(true);
        canvas.SetActive(false);
        return canvas;
    }

    private static void Pedals(Transform group, DrivingControls controls)
    {
        Pedal(group, "Gas", HudIcon.Gas, "GAS", Go, BottomRight, new Vector2(-36, -28), new Vector2(120, 170), PedalAction.Gas, controls, KeyCap(controls.Runtime, GameAction.Forward));
        Pedal(group, "Brake", HudIcon.Brake, "BRAKE", Danger, BottomRight, new Vector2(-172, -28), new Vector2(124, 120), PedalAction.Brake,
            controls, KeyCap(controls.Runtime, GameAction.Brake));
    }

    /// <summary>A hold-to-act driving button with its keyboard key on a cap in the corner.</summary>
    private static void Pedal(Transform parent, string name, HudIcon icon, string label, Color color, Vector2 anchor, Vector2 pos, Vector2 size,
        PedalAction action, DrivingControls controls, string key)
    {
        var go = Node(parent, name, anchor, pos, size);
        var face = Chunky(go, color, MathF.Min(size.X, size.Y) * 0.24f, size);
        float iconSize = MathF.Min(size.X, size.Y) * 0.5f;
        Icon(go.Transform, icon, Center, new Vector2(0, label.Length > 0 ? -12 : 0), iconSize);
        if (label.Length > 0)
            Label(go.Transform, "Label", label, BottomCenter, new Vector2(0, -10), new Vector2(size.X - 12, 26), 19, Color.White, bold: true);
        KeyChip(go.Transform, key);
        var pedal = go.AddComponent<HudPedal>();
        pedal.Action = action;
        pedal.Controls = controls;
        pedal.Face = face;
    }

    /// <summary>The label of the key the player has for an action (the controls page can change it).</summary>
    private static string KeyCap(Runtime runtime, GameAction action) => KeyNames.Of(runtime.KeyBindings.Of(action));

    /// <summary>
    /// A keyboard key on a small dark cap inside a widget's top-right corner, matching the caps the backend
    /// draws on buttons (these driving buttons are held, not clicked, so they have no button of their own).
    /// </summary>
    private static void KeyChip(Transform parent, string key)
    {
        float w = MathF.Max(18, 9 + key.Length * 7.5f);
        var chip = Img(Node(parent, "KeyHint", TopRight, new Vector2(-3, 3), new Vector2(w, 18)), new Color(20, 24, 32, 170), 5.4f);
        chip.OutlineWidth = 0;
        Label(chip.Transform, "Key", key, Center, Vector2.Zero, new Vector2(w, 18), 12, new Color(255, 255, 255, 230), bold: true).Shadow = false;
    }
}
