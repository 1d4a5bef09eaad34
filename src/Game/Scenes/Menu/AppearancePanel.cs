/*
 * Puts the store's widgets together and hands them to an AppearanceScript, whose methods the
 * buttons call when clicked. Build makes that component first, because the stage fills in its item
 * details and the tabs and items take its methods as click handlers. Tab, Page and Item then make
 * the parts of the card. An item button keeps the index of its entry in the content list, and
 * passes that same index to the store. The panel is handed back hidden, with the outfit page as
 * the open one.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Content;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>
/// Builds the appearance store into a menu canvas: the hidden panel "AppearancePanel" (the see-through
/// "PreviewDrag" area over the stage on the left, the store's card on the right with the tabs "ClothBtn",
/// "AxeBtn" and "ExtinguisherBtn", their pages "ClothContainer", "AxeContainer" and "ExtinguisherContainer" of
/// item buttons "Cloth0" …, "Axe0" …, "Extinguisher0" …, "NameText", "PriceText", "buyBttn" and "SelectBttn"),
/// the store component on "AppearanceStore" and the 3D stage. The caller adds its own way back to the panel.
/// </summary>
public static class AppearancePanel
{
    public const string PanelName = "AppearancePanel";

    private static readonly Vector2 CardSize = new(560, 600);
    /// <summary>
    /// Three of these with gaps of 14 take 496 of the page's 520 width, and two rows with a gap of
    /// 12 take 248 of its 260 height, so a larger tile or a seventh item spills over.
    /// </summary>
    private static readonly Vector2 ItemSize = new(156, 118);

    public static AppearanceScript Build(Scene scene, Transform canvas, GameContent content, out GameObject panel)
    {
        // The store hangs on the canvas beside the panel, not inside it, so hiding the panel
        // leaves the store's object active.
        var store = new GameObject("AppearanceStore", canvas) { Layer = Layers.UI }.AddComponent<AppearanceScript>();
        var stage = AppearanceStage.Build(scene, content, store);

        panel = MenuUi.Stretch(canvas, PanelName);
        panel.AddComponent<PreviewStageLink>().Stage = stage;

        var drag = MenuUi.Node(panel.Transform, "PreviewDrag", UiLook.MiddleLeft, new Vector2(330, 20), new Vector2(600, 560));
        MenuUi.Img(drag, Color.Clear, blocks: true);
        // The turntable is looked up by name in the finished stage, so renaming it in
        // AppearanceStage makes this line throw.
        drag.AddComponent<PreviewDrag>().Turntable = stage.Transform.FindDeep("PreviewTurntable")!.GameObject.GetComponent<PreviewTurntable>();
        MenuUi.Label(drag.Transform, "PreviewHint", "Drag to turn", UiLook.BottomCenter, new Vector2(0, -18), new Vector2(300, 28), 18, UiLook.Muted, bold: true);

        // Half the card's width plus 24 gives an offset of -304, which keeps a margin of 24 at the
        // right edge of the screen.
        var card = MenuUi.Card(panel.Transform, "StoreCard", UiLook.MiddleRight, new Vector2(-CardSize.X / 2 - 24, 44), CardSize);
        var c = card.Transform;
        MenuUi.Label(c, "StoreTitle", "APPEARANCE", UiLook.TopCenter, new Vector2(0, 40), new Vector2(400, 48), 38, MenuUi.Gold, bold: true);

        // The out arguments write the two looks of the tab straight into the store's fields, so
        // these must remain fields and not become properties.
        Tab(c, "ClothBtn", "OUTFIT", HudIcon.Person, -170, Key.Digit1, store.ClothBtn, out store.ClothSelectBttn, out store.ClothUnSelectBttn);
        Tab(c, "AxeBtn", "AXE", HudIcon.Axe, 0, Key.Digit2, store.AxeBtn, out store.AxeSelectBttn, out store.AxeUnSelectBttn);
        Tab(c, "ExtinguisherBtn", "SKIN", HudIcon.Extinguisher, 170, Key.Digit3, store.ExtinguisherBtn, out store.ExtinguisherSelectBttn, out store.ExtinguisherUnSelectBttn);

        var outfits = content.Characters.Outfits;
        store.ClothContainer = Page(c, "ClothContainer");
        // The stage fills characterdetails from this same outfit list, so index i means the same
        // outfit in the buttons and on the podium.
        store.ClothContainerBtn = new GameObject[outfits.Count];
        for (int i = 0; i < outfits.Count; i++)
        {
            // The click handler needs its own copy: a for loop has one i for all its turns, so
            // handlers that captured i would all pass outfits.Count after the loop.
            int k = i;
            store.ClothContainerBtn[i] = Item(store.ClothContainer.Transform, "Cloth" + i, i, outfits[i].Name, HudIcon.Person, outfits[i].Coat, !outfits[i].Unlocked,
                () => store.CharacterSelct(k));
        }
        var axes = content.Items.Axes;
        store.AxeContainer = Page(c, "AxeContainer");
        store.AxeContainerBtn = new GameObject[axes.Count];
        for (int i = 0; i < axes.Count; i++)
        {
            int k = i;
            store.AxeContainerBtn[i] = Item(store.AxeContainer.Transform, "Axe" + i, i, axes[i].Name, HudIcon.Axe, axes[i].Head, !axes[i].Unlocked, () => store.AxeSelct(k));
        }
        var skins = content.Items.Extinguishers;
        store.ExtinguisherContainer = Page(c, "ExtinguisherContainer");
        store.ExtinguisherContainerBtn = new GameObject[skins.Count];
        for (int i = 0; i < skins.Count; i++)
        {
            int k = i;
            store.ExtinguisherContainerBtn[i] = Item(store.ExtinguisherContainer.Transform, "Extinguisher" + i, i, skins[i].Name, HudIcon.Extinguisher, skins[i].Body,
                !skins[i].Unlocked, () => store.ExtinguisherSelct(k));
        }
        // Only the outfit page stays open, to agree with Tab, which gives the active look to
        // "ClothBtn" alone.
        store.AxeContainer.SetActive(false);
        store.ExtinguisherContainer.SetActive(false);

        store.NameText = MenuUi.Label(c, "NameText", "", UiLook.BottomCenter, new Vector2(0, -172), new Vector2(500, 40), 28, bold: true);
        MenuUi.Icon(c, StoreIcons.Coin(), UiLook.BottomCenter, new Vector2(-52, -128), 34);
        store.PriceText = MenuUi.Label(c, "PriceText", "0", UiLook.BottomCenter, new Vector2(34, -128), new Vector2(120, 38), 28, MenuUi.Gold,
            TextAlignment.MiddleLeft, bold: true);
        // Buy and choose are never shown together, so both answer Enter.
        store.buyBttn = MenuUi.Button(c, "buyBttn", "BUY", UiLook.Fire, UiLook.BottomCenter, new Vector2(0, -56), new Vector2(300, 66),
            store.BuyItem, Key.Enter, StoreIcons.Coin()).GameObject;
        store.SelectBttn = MenuUi.Button(c, "SelectBttn", "CHOOSE", UiLook.Go, UiLook.BottomCenter, new Vector2(0, -56), new Vector2(300, 66),
            store.SelectItem, Key.Enter, StoreIcons.Tick()).GameObject;
        // Both buttons stand in the same spot and share a key, so one must start hidden; the panel
        // begins with BUY.
        store.SelectBttn.SetActive(false);
        StoreUi.PrefetchPictures(panel);
        panel.SetActive(false);
        return store;
    }

    /// <summary>A tab button; children "…SelectBttn" (the active look) and "…UnSelectBttn" (the inactive look).</summary>
    private static void Tab(Transform card, string name, string label, HudIcon icon, float x, Key key, Action onClick,
        out GameObject? active, out GameObject? inactive)
    {
        var b = MenuUi.Button(card, name, label, UiLook.Steel, UiLook.TopCenter, new Vector2(x, 96), new Vector2(160, 56), onClick, key,
            HudIcons.Get(icon), fontSize: 20);
        // Dropping the last three letters turns "ClothBtn" into "Cloth", and so "ClothSelectBttn";
        // a tab's name must therefore end in "Btn".
        string kind = name[..^3];
        var on = MenuUi.Img(MenuUi.Node(b.Transform, kind + "SelectBttn", UiLook.BottomCenter, new Vector2(0, 6), new Vector2(120, 6)), MenuUi.Gold, 3);
        var off = MenuUi.Img(MenuUi.Stretch(b.Transform, kind + "UnSelectBttn"), new Color(10, 14, 24, 110), 16);
        bool first = name == "ClothBtn";
        on.GameObject.SetActive(first);
        off.GameObject.SetActive(!first);
        active = on.GameObject;
        inactive = off.GameObject;
    }

    private static GameObject Page(Transform card, string name)
    {
        var page = MenuUi.Node(card, name, UiLook.TopCenter, new Vector2(0, 256), new Vector2(CardSize.X - 40, 260));
        return page;
    }

    /// <summary>An item button: child 0 its picture, child 1 its lock, child 2 its chosen mark, then its name.</summary>
    private static GameObject Item(Transform page, string name, int index, string caption, HudIcon icon, Color tint, bool locked, Action onClick)
    {
        // Items fill rows of three, centred on the page, with y growing downwards. Index 0 lands
        // at (-170, -65) and index 5 (column 2, row 1) at (170, 65). The -0.5 centres exactly two
        // rows.
        int col = index % 3, row = index / 3;
        var pos = new Vector2((col - 1) * (ItemSize.X + 14), (row - 0.5f) * (ItemSize.Y + 12));
        var tile = StoreUi.Tile(page, name, UiLook.Center, pos, ItemSize, onClick);
        var t = tile.Transform;
        var picture = MenuUi.Node(t, "Picture", UiLook.Center, new Vector2(0, -12), new Vector2(64, 64));
        MenuUi.Img(picture, tint, sprite: HudIcons.Get(icon));
        var lockIcon = MenuUi.Icon(t, StoreIcons.Lock(), UiLook.TopLeft, new Vector2(22, 22), 30, UiLook.Cream, "Lock");
        // The lock shows the content's starting state, taken once while building; the chosen mark
        // starts hidden on all items.
        lockIcon.GameObject.SetActive(locked);
        var mark = MenuUi.Icon(t, StoreIcons.Tick(), UiLook.TopRight, new Vector2(-20, 20), 32, name: "Chosen");
        mark.GameObject.SetActive(false);
        // The caption is added last so that the picture, lock and mark keep child places 0 to 2.
        MenuUi.Label(t, "Caption", caption, UiLook.BottomCenter, new Vector2(0, -16), new Vector2(ItemSize.X - 10, 24), 18, UiLook.Muted, bold: true);
        return tile.GameObject;
    }
}
