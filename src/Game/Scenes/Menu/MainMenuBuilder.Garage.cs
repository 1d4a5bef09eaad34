/*
 * Builds the garage panel and connects it to the GarageScript that runs it. The vehicle list comes
 * from the script's cardetail array, which has to be filled before BuildGarage is called. The
 * method stores the buttons, texts and stat bars in the script's fields, and the script's own
 * methods answer the taps, so after building, the panel's contents are the script's to change.
 * StatBar makes the three gauges out of sliders. The panel is returned hidden for the caller to
 * place in the menu.
 */
using System.Globalization;
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;
using static FireRescue.Game.Scenes.Menu.MenuUi;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes.Menu;

public static partial class MainMenuBuilder
{
    /// <summary>Top speed the speed bar shows as full, in metres per second (the fastest vehicle is 34).</summary>
    private const float FullSpeedBar = 36f;

    /// <summary>
    /// The garage: the vehicle buttons down the left (picture, name, lock icon as child 2), the showroom in the
    /// middle, and on the right the shown vehicle's name, price, stat bars and the buy, free-trial and choose buttons.
    /// </summary>
    private static GameObject BuildGarage(Transform root, MenuManager m, GarageScript g)
    {
        var panel = Stretch(root, "VehicleSelectionPanel");
        var p = Body(panel.Transform);
        Button(p, "CloseVehiclePanel", "BACK", Steel, TopLeft, new Vector2(100, 112), new Vector2(160, 54), m.CloseVehiclePanel, Key.Escape,
            HudIcons.Get(HudIcon.ArrowLeft), 20);
        Label(p, "Title", "GARAGE", TopLeft, new Vector2(330, 112), new Vector2(260, 50), 34, Cream, TextAlignment.MiddleLeft, bold: true);

        g.vehicleselectsprite = HudIcons.ChipSelected(240, 64);
        g.vehicleUnselectsprite = HudIcons.ChipUnselected(240, 64);
        // Fixes the number of buttons at build time; CarContainerBtn and cardetail share one
        // index, which CarSelect receives as well.
        int n = g.cardetail.Length;
        g.CarContainerBtn = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            // Each button's callback needs its own copy, since the loop variable has moved on to n
            // by the time anything is tapped.
            int index = i;
            // Buttons are 64 high at a step of 74, which leaves a gap of 10: the first sits at
            // 184, the fifth at 480.
            var go = Node(p, "CarContainerBtn" + i.ToString(CultureInfo.InvariantCulture), TopLeft, new Vector2(150, 184 + i * 74), new Vector2(240, 64));
            var face = Img(go, Color.White, sprite: g.vehicleUnselectsprite, blocks: true);
            face.PreserveAspect = false;
            Tappable(go, () => g.CarSelect(index), face);
            Label(go.Transform, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), MiddleLeft, new Vector2(28, 0), new Vector2(30, 40), 22, Color.White, bold: true);
            Label(go.Transform, "Name", g.cardetail[i].VehicleName, MiddleLeft, new Vector2(128, 0), new Vector2(150, 40), 20, Color.White,
                TextAlignment.MiddleLeft, bold: true);
            Icon(go.Transform, HudIcons.Lock(), MiddleRight, new Vector2(-26, 0), 28, new Color(230, 230, 240), "Lock");
            // Child 2 is the lock only because Number and Name were added before it; another child
            // placed ahead of it would be hidden instead. The lock state is read once here, so a
            // later purchase has to hide the icon itself.
            if (!g.cardetail[i].IsVehicleLocked) go.Transform.GetChild(2).GameObject.SetActive(false);
            g.CarContainerBtn[i] = go;
        }

        var card = Card(p, "VehicleDetails", TopRight, new Vector2(-230, 380), new Vector2(420, 460)).Transform;
        g.NameText = Label(card, "NameText", "", TopCenter, new Vector2(0, 40), new Vector2(380, 46), 34, Cream, bold: true);
        Icon(card, HudIcons.Coin(), TopCenter, new Vector2(-84, 90), 32, name: "PriceIcon");
        g.PriceText = Label(card, "PriceText", "0", TopCenter, new Vector2(14, 90), new Vector2(140, 36), 28, Gold, TextAlignment.MiddleLeft, bold: true);
        // Pressure and capacity are expected as fractions from 0 to 1, while speed is given in
        // metres per second: 34 fills 34 / 36, about 94 % of the bar.
        g.PressureFill = StatBar(card, "PressureFill", "PRESSURE", 150, 1f);
        g.VelocityFill = StatBar(card, "VelocityFill", "SPEED", 200, FullSpeedBar);
        g.CapacityFill = StatBar(card, "CapacityFill", "CAPACITY", 250, 1f);
        g.BuyBtn = Button(card, "BuyVehicle", "BUY", Fire, BottomCenter, new Vector2(-96, -116), new Vector2(180, 62), g.BuyVehicle, Key.B,
            HudIcons.Coin(), 22).GameObject;
        g.TrialBtn = Button(card, "WatchAdToTrial", "TRY FREE", Water, BottomCenter, new Vector2(96, -116), new Vector2(180, 62), g.WatchAdToTrial, Key.T,
            HudIcons.Get(HudIcon.Video), 22).GameObject;
        // As wide as the pair above it: two buttons of 180 at -96 and 96 leave a gap of 12, and
        // 180 + 12 + 180 = 372.
        g.SelectBtn = Button(card, "SelectVehicleBtn", "CHOOSE", Go, BottomCenter, new Vector2(0, -44), new Vector2(372, 62), g.SelectVehicleBtn, Key.Enter,
            HudIcons.Get(HudIcon.Tick), 24).GameObject;
        g.SelectBtn.GetComponent<Button>()!.FocusFirst = true;
        g.BuyBtn.GetComponent<Button>()!.FocusFirst = true;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Returns the slider so that the garage can write a value in the stat's own unit; max sets
    /// which value shows as full, and the bar starts empty.
    /// </summary>
    private static Slider StatBar(Transform card, string name, string caption, float y, float max)
    {
        Label(card, name + "Label", caption, TopLeft, new Vector2(96, y), new Vector2(140, 28), 17, Muted, TextAlignment.MiddleLeft, bold: true);
        var s = Slider(card, name, TopLeft, new Vector2(276, y), new Vector2(220, 14), 0, max, 0);
        // The bar only displays, so the player must not be able to drag it.
        s.Interactable = false;
        // A slider that is not interactable takes its disabled colour; white keeps the bar from
        // being tinted as if it were unavailable.
        s.DisabledColor = Color.White;
        s.ShowHandle = false;
        return s;
    }
}
