using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Ads;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes;

public static partial class MissionHud
{
    internal static readonly Color Gold = new(255, 204, 64);

    /// <summary>The mission brief: what to do and how many fires and injured there are.</summary>
    private static void BuildObjectivePanel(Scene scene, GameManager gm)
    {
        var panel = CanvasRoot(scene, "ObjectivePanel", ObjectiveOrder);
        // The mission start shows the banner over this panel; the card keeps below the banner's place, so the ad
        // never covers its title or its button.
        var card = ModalCard(panel, new Vector2(620, 430), keepBelowBanner: true);
        var c = card.Transform;
        Icon(c, HudIcons.FlameColour(), TopCenter, new Vector2(-162, 26), 44, name: "TitleIcon");
        Label(c, "Title", "MISSION OBJECTIVE", TopCenter, new Vector2(24, 26), new Vector2(320, 44), 32, Gold, bold: true);
        Img(Node(c, "Divider", TopCenter, new Vector2(0, 84), new Vector2(540, 2)), Edge);
        var message = Label(c, "ObjectiveMessg", "", TopCenter, new Vector2(0, 98), new Vector2(540, 128), 23, Cream);
        message.WordWrap = true;
        message.MinFontSize = 15;
        gm.ObjectiveMessg = message;
        gm.ObjectiveFireText = StatChip(c, "FireStat", "ObjectiveFireText", "FIRES", HudIcons.FlameColour(), null, -124);
        gm.ObjectiveInjuredText = StatChip(c, "InjuredStat", "ObjectiveInjuredText", "INJURED", HudIcons.Get(HudIcon.Person),
            new Color(120, 200, 255), 124);
        TextButton(c, "ObjectiveClsoe", "LET'S GO", HudIcon.Play, Go, BottomCenter, new Vector2(0, -28), new Vector2(270, 70),
            gm.ObjectiveClsoe, Key.Enter, "Enter", 26);
        panel.SetActive(false);
        gm.ObjectivePanel = panel;
    }

    private static Text StatChip(Transform card, string name, string textName, string caption, Sprite icon, Color? tint, float x)
    {
        var chip = Panel(card, name, TopCenter, new Vector2(x, 240), new Vector2(220, 76), Ink, 20);
        Icon(chip.Transform, icon, MiddleLeft, new Vector2(16, 0), 48, tint);
        var value = Label(chip.Transform, textName, "0", MiddleLeft, new Vector2(76, -10), new Vector2(128, 40), 34, Cream,
            TextAlignment.MiddleLeft, bold: true);
        Label(chip.Transform, "Caption", caption, MiddleLeft, new Vector2(76, 20), new Vector2(128, 22), 15, Muted, TextAlignment.MiddleLeft, bold: true);
        return value;
    }

    /// <summary>The pause menu: resume, replay and menu on the left, the settings on the right.</summary>
    private static void BuildPausePanel(Scene scene, GameManager gm)
    {
        var panel = CanvasRoot(scene, "PausePanel", PauseOrder);
        var card = ModalCard(panel, new Vector2(880, 570));
        var c = card.Transform;
        Label(c, "Title", "PAUSED", TopCenter, new Vector2(0, 22), new Vector2(400, 52), 42, Cream, bold: true);

        var resume = TextButton(c, "Resume", "RESUME", HudIcon.Play, Go, TopLeft, new Vector2(40, 150), new Vector2(262, 76),
            gm.Resume, Key.Escape, "Esc", 26);
        KeyAlias(resume.GameObject, Key.P, gm.Resume);
        TextButton(c, "Replay", "REPLAY", HudIcon.Replay, Steel, TopLeft, new Vector2(40, 246), new Vector2(262, 76), gm.Replay, Key.R, fontSize: 26);
        TextButton(c, "Menu", "MENU", HudIcon.Home, Steel, TopLeft, new Vector2(40, 342), new Vector2(262, 76), gm.Menu, Key.M, fontSize: 26);
        Img(Node(c, "Divider", TopLeft, new Vector2(334, 104), new Vector2(2, 352)), Edge);

        BuildSettings(c, gm);
        panel.SetActive(false);
        gm.PausePanel = panel;

        // Each panel locks what lies below it, so keys only reach the panel in front.
        var hud = new[] { Lockable(gm.MainCanvas), Lockable(gm.CharacterCanvas), Lockable(gm.CarCanvas) };
        var objective = gm.ObjectivePanel.AddComponent<HudModal>();
        objective.Below = hud;
        // The objective stops the clock, so the firefighter and the vehicle wait for it too.
        objective.HoldsControls = true;
        panel.AddComponent<HudModal>().Below = [.. hud, Lockable(gm.ObjectivePanel)];
    }

    /// <summary>
    /// A dimmed screen that swallows taps, with a rounded card in the middle of it, or (<paramref name="keepBelowBanner"/>)
    /// in the middle of what lies below a top banner's place (see <see cref="BannerClearance"/>).
    /// </summary>
    private static Image ModalCard(GameObject canvas, Vector2 size, bool keepBelowBanner = false)
    {
        Img(Stretch(canvas.Transform, "Dim"), new Color(4, 8, 16, 150), blocks: true);
        var area = canvas.Transform;
        if (keepBelowBanner)
        {
            var go = Stretch(canvas.Transform, "CardArea", top: BannerPlace.TopBand);
            go.AddComponent<BannerClearance>().CardHeight = size.Y;
            area = go.Transform;
        }
        var card = Panel(area, "Card", Center, Vector2.Zero, size, InkSolid, 28, blocks: true);
        card.OutlineColor = new Color(255, 255, 255, 60);
        card.OutlineWidth = 3;
        // A warm band along the top edge, the colour of the fire service.
        Img(Node(card.Transform, "Band", TopCenter, new Vector2(0, 0), new Vector2(size.X - 56, 6)), Fire, 3);
        return card;
    }

    private static HudLock Lockable(GameObject canvas)
    {
        var existing = canvas.GetComponent<HudLock>();
        if (existing != null) return existing;
        var l = canvas.AddComponent<HudLock>();
        l.Group = canvas.GetComponent<CanvasGroup>() ?? canvas.AddComponent<CanvasGroup>();
        return l;
    }
}
