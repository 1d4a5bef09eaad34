using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes;

public static partial class MissionHud
{
    // The action buttons live in fixed slots at the bottom right, so buttons that can show together never
    // overlap: the spray button in the corner, the hose above it, rescue and door to its left, vehicle and
    // house further left. Buttons sharing a slot (pick and drop, the two get-in buttons) never show together.
    private const float Slot = 104, Gap = 16, Big = 124, Margin = 28;
    private static readonly Vector2 SpraySlot = new(-Margin, -Margin);
    private static readonly Vector2 HoseSlot = new(-Margin - (Big - Slot) / 2, -Margin - Big - Gap);
    private static readonly Vector2 RescueSlot = new(-Margin - Big - Gap, -Margin);
    private static readonly Vector2 DoorSlot = new(-Margin - Big - Gap, -Margin - Slot - Gap);
    private static readonly Vector2 VehicleSlot = new(-Margin - Big - Slot - 2 * Gap, -Margin);
    private static readonly Vector2 HouseSlot = new(-Margin - Big - Slot - 2 * Gap, -Margin - Slot - Gap);
    // While driving the pedals take the corner; leaving the vehicle sits above them.
    private static readonly Vector2 GetOutSlot = new(-36, -236);

    private static void BuildActions(Transform root, GameManager gm)
    {
        gm.ConnectPipeButton = ActionButton(root, "ConnectPipeButton", "HOSE", HudIcon.Hose, Steel, HoseSlot, Slot, gm.ConnectPipeToCar, gm.Runtime.KeyBindings.Of(GameAction.Hose));

        // Water and extinguisher are the same action with different equipment and never show together, so both
        // spray on F.
        gm.WaterButton = TwoFaceButton(root, "WaterButton", SpraySlot, Water, gm.WaterBttn, gm.Runtime.KeyBindings.Of(GameAction.Spray),
            ("WaterOnGO", "SPRAY", HudIcon.WaterDrop), ("WaterOFFGO", "STOP", HudIcon.Pause), out gm.WaterOnGO, out gm.WaterOFFGO);
        gm.ExtinguisherBtn = TwoFaceButton(root, "ExtinguisherBtn", SpraySlot, Danger, gm.ExtinguishirBttn, gm.Runtime.KeyBindings.Of(GameAction.Spray),
            ("ExtinguisherOnGO", "SPRAY", HudIcon.Extinguisher), ("ExtinguisherOFFGO", "STOP", HudIcon.Pause),
            out gm.ExtinguisherOnGO, out gm.ExtinguisherOFFGO);

        gm.NPC_PickButton = ActionButton(root, "NPC_PickButton", "PICK UP", HudIcon.Person, Rescue, RescueSlot, Slot, gm.PickNPC, gm.Runtime.KeyBindings.Of(GameAction.Rescue));
        gm.NPC_DropButton = ActionButton(root, "NPC_DropButton", "STRETCHER", HudIcon.Cross, Go, RescueSlot, Slot, gm.DropToAmbulance_NPC, gm.Runtime.KeyBindings.Of(GameAction.Rescue));
        gm.BreakDoorButton = ActionButton(root, "BreakDoorButton", "BREAK", HudIcon.Axe, new Color(176, 96, 44), DoorSlot, Slot, gm.BreakDoor, gm.Runtime.KeyBindings.Of(GameAction.BreakDoor));
        gm.Get_In_Button = ActionButton(root, "Get_In_Button", "GET IN", HudIcon.CarDoor, Go, VehicleSlot, Slot, gm.DriveACar, gm.Runtime.KeyBindings.Of(GameAction.Vehicle));
        gm.DriveACarSecondBtn = ActionButton(root, "DriveACarSecondBtn", "GET IN", HudIcon.CarDoor, Go, VehicleSlot, Slot, gm.DriveACar, gm.Runtime.KeyBindings.Of(GameAction.Vehicle));
        gm.InsideHouseButton = ActionButton(root, "InsideHouseButton", "ENTER", HudIcon.EnterHouse, new Color(60, 120, 200), HouseSlot, Slot,
            gm.InteriorSceneLoad, gm.Runtime.KeyBindings.Of(GameAction.EnterHouse));
        gm.Get_Out_Button = ActionButton(root, "Get_Out_Button", "GET OUT", HudIcon.CarDoor, Rescue, GetOutSlot, Slot, gm.Get_Out_Car, gm.Runtime.KeyBindings.Of(GameAction.Vehicle));
    }

    /// <summary>A square action button anchored at the bottom right: icon over a bold label; hidden at start.</summary>
    private static GameObject ActionButton(Transform root, string name, string label, HudIcon icon, Color color, Vector2 pos, float size,
        Action onClick, Key key)
    {
        var go = Node(root, name, BottomRight, pos, new Vector2(size, size));
        Chunky(go, color, size * 0.26f, new Vector2(size, size));
        Face(go.Transform, "Face", label, icon, size);
        Clickable(go, onClick, key);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// A button whose two faces (start and stop) are children the mission swaps; the first face shows. The
    /// faces carry only the picture and the word, so the button's key cap stays visible under either.
    /// </summary>
    private static GameObject TwoFaceButton(Transform root, string name, Vector2 pos, Color color, Action onClick, Key key,
        (string Name, string Label, HudIcon Icon) on, (string Name, string Label, HudIcon Icon) off,
        out GameObject onFace, out GameObject offFace)
    {
        var go = Node(root, name, BottomRight, pos, new Vector2(Big, Big));
        Chunky(go, color, Big * 0.26f, new Vector2(Big, Big));
        onFace = Face(go.Transform, on.Name, on.Label, on.Icon, Big);
        offFace = Face(go.Transform, off.Name, off.Label, off.Icon, Big);
        offFace.SetActive(false);
        Clickable(go, onClick, key);
        go.SetActive(false);
        return go;
    }

    private static GameObject Face(Transform parent, string name, string label, HudIcon icon, float size)
    {
        var face = Stretch(parent, name);
        Icon(face.Transform, icon, TopCenter, new Vector2(0, size * 0.14f), size * 0.46f);
        var text = Label(face.Transform, "Label", label, BottomCenter, new Vector2(0, -size * 0.08f), new Vector2(size - 10, size * 0.24f),
            size * 0.16f, Color.White, bold: true);
        text.ShadowColor = new Color(0, 0, 0, 120);
        return face;
    }
}
