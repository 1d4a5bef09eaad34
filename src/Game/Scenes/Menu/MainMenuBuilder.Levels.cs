/*
 * Builds the level selection panel and hands its changeable parts to the MenuManager.
 * BuildLevelSelection lays out the grid through LevelCard, then calls BuildBrief for the mission
 * details and BuildChooser for the vehicle picker, and returns the panel hidden. Taps and keys go
 * to the manager's methods, which work on the arrays, texts and buttons stored here. Level and
 * vehicle arrays follow the order of the content lists, so an index means the same entry in both.
 * The star sprites have to be set on the manager before the first card is made.
 */
using System.Globalization;
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.Tweens;
using FireRescue.Engine.UI;
using FireRescue.Game.Content;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;
using static FireRescue.Game.Scenes.Menu.MenuUi;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes.Menu;

public static partial class MainMenuBuilder
{
    private const int GridColumns = 5;
    private static readonly Vector2 CardSize = new(118, 96);
    /// <summary>
    /// The steps include the gaps: 132 - 118 leaves 14 between columns and 108 - 96 leaves 12
    /// between rows. GridLeft is the left edge of the first column, but GridTop is the centre line
    /// of the first row.
    /// </summary>
    private const float CardStepX = 132, CardStepY = 108, GridLeft = 40, GridTop = 218;

    /// <summary>
    /// The level selection: twenty level cards on the left (normal face, chosen face, star row and lock cover,
    /// in that child order), the brief of the tapped level on the right, the small vehicle chooser under it and
    /// the play button that leads on to the garage.
    /// </summary>
    private static GameObject BuildLevelSelection(Transform root, MenuManager m, GameContent content)
    {
        var panel = Stretch(root, "LevelSelectionPanel");
        var p = Body(panel.Transform);
        Button(p, "backfromlevlselection", "BACK", Steel, TopLeft, new Vector2(100, 112), new Vector2(160, 54), m.backfromlevlselection, Key.Escape,
            HudIcons.Get(HudIcon.ArrowLeft), 20);
        Label(p, "Title", "SELECT LEVEL", TopLeft, new Vector2(390, 112), new Vector2(360, 50), 34, Cream, TextAlignment.MiddleLeft, bold: true);

        // Set before the loop because LevelCard reads LevlStarUnFilled for the star row and
        // assumes it is not null.
        m.LevlStarFilled = Icons.Star(true);
        m.LevlStarUnFilled = Icons.Star(false);
        var grid = Stretch(p, "LevelContent");
        var tweens = grid.AddComponent<LevelContentTweens>();
        var tweenList = new List<Tween>();
        int count = content.Levels.Levels.Count;
        // Sized from the content, so a further level gets its card without a change here; the
        // space on the panel is what limits the number.
        m.Levels = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            // Fills row by row. Level index 7 gives column 2 and row 1, placed at x = 40 + 59 + 2
            // * 132 = 363 and y = 218 + 108 = 326. Twenty levels take four rows, the last at y =
            // 542.
            int col = i % GridColumns, row = i / GridColumns;
            var pos = new Vector2(GridLeft + CardSize.X / 2 + col * CardStepX, GridTop + row * CardStepY);
            m.Levels[i] = LevelCard(grid.Transform, i, pos, m, tweenList);
        }
        // Handed over after the loop, once each card has had its chance to add a tween; the array
        // keeps level order and skips levels without one.
        tweens.Tweens = [.. tweenList];
        m.LevelContent = tweens;

        BuildBrief(p, m);
        BuildChooser(p, m, content);
        m.LvlSelctBtn = Button(p, "LvlSelctBtn", "PLAY LEVEL", Go, TopRight, new Vector2(-300, 666), new Vector2(300, 64), m.LoadGamePlay, Key.Enter,
            HudIcons.Get(HudIcon.Play), 26).GameObject;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes one card and appends its tween, if it has one, to the shared list. Names and callbacks
    /// use the index from 0, the visible number is one higher: index 0 shows "1".
    /// </summary>
    private static GameObject LevelCard(Transform grid, int i, Vector2 pos, MenuManager m, List<Tween> tweens)
    {
        string number = (i + 1).ToString(CultureInfo.InvariantCulture);
        var card = Node(grid, "Level" + i.ToString(CultureInfo.InvariantCulture), TopLeft, pos, CardSize);
        // An invisible image over the whole card takes the taps, so the hit area stays the same
        // whichever face is showing.
        var hit = Img(card, Color.Clear, 16, blocks: true);
        // The callback can capture i directly, because it is this call's own parameter and not the
        // caller's loop variable.
        Tappable(card, () => m.LevelSelect(i), hit);

        var normal = Img(Stretch(card.Transform, "Normal"), Steel, 16);
        normal.OutlineColor = Steel.Scale(0.6f);
        normal.OutlineWidth = 3;
        Label(normal.Transform, "Number", number, Center, new Vector2(0, -12), new Vector2(100, 46), 38, Color.White, bold: true);
        normal.GameObject.AddComponent<UIShine>();

        // The chosen face carries its own copy of the number, so selecting a level only means
        // switching the two faces. It starts hidden with its shine off, while the normal face
        // starts visible with its shine on.
        var chosen = Img(Stretch(card.Transform, "Selected"), Fire, 16);
        chosen.OutlineColor = Gold;
        chosen.OutlineWidth = 4;
        Label(chosen.Transform, "Number", number, Center, new Vector2(0, -12), new Vector2(100, 46), 38, Color.White, bold: true);
        chosen.GameObject.AddComponent<UIShine>().Enabled = false;
        chosen.GameObject.SetActive(false);

        var stars = Node(card.Transform, "Stars", BottomCenter, new Vector2(0, -20), new Vector2(96, 28));
        // Offsets of -30, 0 and 30 centre the three stars. They start unfilled, and earned ones
        // are swapped in later from the manager's two star sprites.
        for (int k = 0; k < 3; k++)
            Icon(stars.Transform, m.LevlStarUnFilled!, Center, new Vector2((k - 1) * 30, 0), 26, name: "Star" + k);

        // The cover stays active here, so a card looks locked until it is hidden for an open
        // level.
        var cover = Img(Stretch(card.Transform, "Lock"), new Color(10, 14, 22, 200), 16);
        Icon(cover.Transform, HudIcons.Lock(), Center, new Vector2(0, -6), 40, new Color(220, 226, 236), "LockIcon");

        // The groups the level-list tweens bring to the eye: a short pop of the cards holding the newest levels.
        var id = MenuManager.LevelTweenFor(i);
        // A null id means the level belongs to no group, and its card then gets no tween at all.
        if (id != null)
        {
            // The card starts 12 % too large and settles at its normal size in half a second;
            // OutBack carries it slightly below full size before it comes to rest. With AutoPlay
            // off nothing moves until the tween is started.
            var tween = card.AddComponent<Tween>();
            tween.Id = id;
            tween.Property = TweenProperty.LocalScale;
            tween.Target = card.Transform;
            tween.From = new Vector3(1.12f, 1.12f, 1);
            tween.To = Vector3.One;
            tween.Duration = 0.5f;
            tween.Ease = Ease.OutBack;
            tween.AutoPlay = false;
            tweens.Add(tween);
        }
        return card;
    }

    /// <summary>The brief of the tapped level: objective, time, fires, injured and reward.</summary>
    private static void BuildBrief(Transform p, MenuManager m)
    {
        var card = Card(p, "MissionBrief", TopRight, new Vector2(-300, 300), new Vector2(540, 290)).Transform;
        Label(card, "BriefTitle", "MISSION BRIEF", TopCenter, new Vector2(0, 28), new Vector2(500, 34), 24, Gold, bold: true);
        var objective = Label(card, "MissionObjectiveTxt", "Choose a level.", TopCenter, new Vector2(0, 100), new Vector2(500, 100), 20, Cream);
        // A long objective may shrink from 20 down to 14 to fit its box, but no further, so that
        // it stays readable.
        objective.MinFontSize = 14;
        m.MissionObjectiveTxt = objective;
        // The four chips are 122 wide at a step of 130, so together they span 512 of the card's
        // 540.
        m.MissionTimePerlvl = Stat(card, "TimeStat", "MissionTimePerlvl", "TIME", HudIcons.Get(HudIcon.Clock), -195);
        m.totalFirePerLvl = Stat(card, "FireStat", "totalFirePerLvl", "FIRES", HudIcons.FlameColour(), -65);
        m.totalInjurdPerLvl = Stat(card, "InjuredStat", "totalInjurdPerLvl", "INJURED", HudIcons.Get(HudIcon.Person), 65);
        m.MissionRewardPerlvl = Stat(card, "RewardStat", "MissionRewardPerlvl", "REWARD", HudIcons.Coin(), 195);
    }

    /// <summary>
    /// Only the value text is returned, since the icon and caption stay as they are; it shows "-"
    /// until a level's figures replace it.
    /// </summary>
    private static Text Stat(Transform card, string name, string textName, string caption, Sprite icon, float x)
    {
        var chip = Img(Node(card, name, BottomCenter, new Vector2(x, -56), new Vector2(122, 84)), new Color(255, 255, 255, 16), 14);
        Icon(chip.Transform, icon, TopCenter, new Vector2(0, 18), 26);
        var value = Label(chip.Transform, textName, "-", Center, new Vector2(0, 6), new Vector2(116, 30), 24, Cream, bold: true);
        Label(chip.Transform, "Caption", caption, BottomCenter, new Vector2(0, -12), new Vector2(116, 18), 13, Muted, bold: true);
        return value;
    }

    /// <summary>The level selection's own vehicle chooser: previous, the picture, next, the price and buy or choose.</summary>
    private static void BuildChooser(Transform p, MenuManager m, GameContent content)
    {
        var card = Card(p, "VehicleChooser", TopRight, new Vector2(-300, 540), new Vector2(540, 150)).Transform;
        Button(card, "PreviousVehicleInLevelSelct", "", Steel, MiddleLeft, new Vector2(44, 0), new Vector2(60, 60), m.PreviousVehicleInLevelSelct,
            Key.Q, HudIcons.Get(HudIcon.ArrowLeft));
        Button(card, "NextVehicleInLevelSelct", "", Steel, MiddleLeft, new Vector2(300, 0), new Vector2(60, 60), m.NextVehicleInLevelSelct,
            Key.E, HudIcons.Get(HudIcon.ArrowRight));
        var vehicles = content.Vehicles.Vehicles;
        // The pictures and their two sprite sets are parallel arrays, one slot per vehicle. Both
        // sprites are drawn up front, so marking a vehicle as chosen is just a swap of the image's
        // sprite.
        m.CarsInLevelSelection = new Image[vehicles.Count];
        m.CarsSelectedSprite = new Sprite?[vehicles.Count];
        m.CarsUnSelectedSprite = new Sprite?[vehicles.Count];
        for (int i = 0; i < vehicles.Count; i++)
        {
            // An exact, case-sensitive match: any other CarType gets the drawing that is not a
            // truck.
            bool truck = vehicles[i].CarType == "truck";
            // The colour goes by position in the list, not by vehicle, so reordering the content
            // changes the colours; from index 5 on, vehicles share the last one.
            var colour = VehicleColour(i);
            m.CarsSelectedSprite[i] = HudIcons.VehicleSide(truck, colour, chosen: true);
            m.CarsUnSelectedSprite[i] = HudIcons.VehicleSide(truck, colour, chosen: false);
            var pic = Img(Node(card, "CarInLevelSelection" + i.ToString(CultureInfo.InvariantCulture), MiddleLeft, new Vector2(172, -8), new Vector2(176, 88)),
                Color.White, sprite: m.CarsUnSelectedSprite[i]);
            Label(pic.Transform, "Name", vehicles[i].Name, BottomCenter, new Vector2(0, 8), new Vector2(190, 22), 15, Cream, bold: true);
            // The pictures lie on top of each other in one spot, and only the first starts
            // visible. Stepping to another vehicle has to hide the old picture as well as show the
            // new one.
            pic.GameObject.SetActive(i == 0);
            m.CarsInLevelSelection[i] = pic;
        }
        Icon(card, HudIcons.Coin(), MiddleRight, new Vector2(-190, -34), 28, name: "PriceIcon");
        m.VehiclePriceInLevl = Label(card, "VehiclePriceInLevl", "0", MiddleRight, new Vector2(-110, -34), new Vector2(120, 32), 24, Gold,
            TextAlignment.MiddleLeft, bold: true);
        // Buy and choose have the same place and size, so only one of them should be visible at a
        // time; the manager holds both in order to switch them.
        m.BuyBtnInLevlSelect = Button(card, "BuyVehicleInLevl", "BUY", Fire, MiddleRight, new Vector2(-110, 28), new Vector2(170, 54),
            m.BuyVehicleInLevl, Key.B, HudIcons.Coin(), 20).GameObject;
        m.SelectBtnInLevlSelect = Button(card, "SelectVehicleInLevelSelct", "CHOOSE", Go, MiddleRight, new Vector2(-110, 28), new Vector2(170, 54),
            m.SelectVehicleInLevelSelct, Key.X, HudIcons.Get(HudIcon.Tick), 20).GameObject;
    }

    /// <summary>The body colour of each vehicle's picture, matching the showroom models closely enough.</summary>
    private static Color VehicleColour(int i) => i switch
    {
        0 => Color.Hex("#d22a1e"),
        1 => Color.Hex("#c8281c"),
        2 => Color.Hex("#e0e4ea"),
        3 => Color.Hex("#e8b820"),
        4 => Color.Hex("#b01e18"),
        _ => Color.Hex("#f0f0f0"),
    };
}
