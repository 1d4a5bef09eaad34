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

    private static readonly Vector2 CardSize = new(560, 640);
    private static readonly Vector2 ItemSize = new(156, 118);

    public static AppearanceScript Build(Scene scene, Transform canvas, GameContent content)
    {
        var store = new GameObject("AppearanceStore", canvas) { Layer = Layers.UI }.AddComponent<AppearanceScript>();
        var stage = AppearanceStage.Build(scene, content, store);

        var panel = StoreUi.Stretch(canvas, PanelName);
        panel.AddComponent<PreviewStageLink>().Stage = stage;

        var drag = StoreUi.Node(panel.Transform, "PreviewDrag", StoreUi.MiddleLeft, new Vector2(330, 20), new Vector2(600, 560));
        StoreUi.Img(drag, Color.Clear, blocks: true);
        drag.AddComponent<PreviewDrag>().Turntable = stage.Transform.FindDeep("PreviewTurntable")!.GameObject.GetComponent<PreviewTurntable>();
        StoreUi.Label(drag.Transform, "PreviewHint", "Drag to turn", StoreUi.BottomCenter, new Vector2(0, -18), new Vector2(300, 28), 20, StoreUi.Muted);

        var card = StoreUi.Card(panel.Transform, "StoreCard", StoreUi.MiddleRight, new Vector2(-CardSize.X / 2 - 24, 16), CardSize);
        var c = card.Transform;
        StoreUi.Label(c, "StoreTitle", "APPEARANCE", StoreUi.TopCenter, new Vector2(0, 40), new Vector2(400, 44), 32, StoreUi.Gold, bold: true);

        Tab(c, "ClothBtn", "OUTFIT", HudIcon.Person, -170, Key.Digit1, store.ClothBtn, out store.ClothSelectBttn, out store.ClothUnSelectBttn);
        Tab(c, "AxeBtn", "AXE", HudIcon.Axe, 0, Key.Digit2, store.AxeBtn, out store.AxeSelectBttn, out store.AxeUnSelectBttn);
        Tab(c, "ExtinguisherBtn", "SKIN", HudIcon.Extinguisher, 170, Key.Digit3, store.ExtinguisherBtn, out store.ExtinguisherSelectBttn, out store.ExtinguisherUnSelectBttn);

        var outfits = content.Characters.Outfits;
        store.ClothContainer = Page(c, "ClothContainer");
        store.ClothContainerBtn = new GameObject[outfits.Count];
        for (int i = 0; i < outfits.Count; i++)
        {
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
        store.AxeContainer.SetActive(false);
        store.ExtinguisherContainer.SetActive(false);

        store.NameText = StoreUi.Label(c, "NameText", "", StoreUi.BottomCenter, new Vector2(0, -186), new Vector2(500, 44), 28, bold: true);
        StoreUi.Icon(c, StoreIcons.Coin(), StoreUi.BottomCenter, new Vector2(-52, -140), 34);
        store.PriceText = StoreUi.Label(c, "PriceText", "0", StoreUi.BottomCenter, new Vector2(34, -140), new Vector2(120, 38), 28, StoreUi.Gold,
            TextAlignment.MiddleLeft, bold: true);
        // Buy and choose are never shown together, so both answer Enter.
        store.buyBttn = StoreUi.Button(c, "buyBttn", "BUY", StoreUi.Fire, StoreUi.BottomCenter, new Vector2(0, -64), new Vector2(300, 70),
            store.BuyItem, Key.Enter, StoreIcons.Coin()).GameObject;
        store.SelectBttn = StoreUi.Button(c, "SelectBttn", "CHOOSE", StoreUi.Go, StoreUi.BottomCenter, new Vector2(0, -64), new Vector2(300, 70),
            store.SelectItem, Key.Enter, StoreIcons.Tick()).GameObject;
        store.SelectBttn.SetActive(false);
        panel.SetActive(false);
        return store;
    }

    /// <summary>A tab button; children "…SelectBttn" (the active look) and "…UnSelectBttn" (the inactive look).</summary>
    private static void Tab(Transform card, string name, string label, HudIcon icon, float x, Key key, Action onClick,
        out GameObject? active, out GameObject? inactive)
    {
        var b = StoreUi.Button(card, name, label, StoreUi.Steel, StoreUi.TopCenter, new Vector2(x, 102), new Vector2(160, 56), onClick, key,
            HudIcons.Get(icon), fontSize: 20);
        string kind = name[..^3];
        var on = StoreUi.Img(StoreUi.Node(b.Transform, kind + "SelectBttn", StoreUi.BottomCenter, new Vector2(0, 6), new Vector2(120, 6)), StoreUi.Gold, 3);
        var off = StoreUi.Img(StoreUi.Stretch(b.Transform, kind + "UnSelectBttn"), new Color(10, 14, 24, 110), 16);
        bool first = name == "ClothBtn";
        on.GameObject.SetActive(first);
        off.GameObject.SetActive(!first);
        active = on.GameObject;
        inactive = off.GameObject;
    }

    private static GameObject Page(Transform card, string name)
    {
        var page = StoreUi.Node(card, name, StoreUi.TopCenter, new Vector2(0, 272), new Vector2(CardSize.X - 40, 260));
        return page;
    }

    /// <summary>An item button: child 0 its picture, child 1 its lock, child 2 its chosen mark, then its name.</summary>
    private static GameObject Item(Transform page, string name, int index, string caption, HudIcon icon, Color tint, bool locked, Action onClick)
    {
        int col = index % 3, row = index / 3;
        var pos = new Vector2((col - 1) * (ItemSize.X + 14), (row - 0.5f) * (ItemSize.Y + 12));
        var tile = StoreUi.Tile(page, name, StoreUi.Center, pos, ItemSize, onClick);
        var t = tile.Transform;
        var picture = StoreUi.Node(t, "Picture", StoreUi.Center, new Vector2(0, -12), new Vector2(64, 64));
        StoreUi.Img(picture, tint, sprite: HudIcons.Get(icon));
        var lockIcon = StoreUi.Icon(t, StoreIcons.Lock(), StoreUi.TopLeft, new Vector2(22, 22), 30, StoreUi.Cream, "Lock");
        lockIcon.GameObject.SetActive(locked);
        var mark = StoreUi.Icon(t, StoreIcons.Tick(), StoreUi.TopRight, new Vector2(-20, 20), 32, name: "Chosen");
        mark.GameObject.SetActive(false);
        StoreUi.Label(t, "Caption", caption, StoreUi.BottomCenter, new Vector2(0, -16), new Vector2(ItemSize.X - 10, 24), 18, StoreUi.Muted, bold: true);
        return tile.GameObject;
    }
}
