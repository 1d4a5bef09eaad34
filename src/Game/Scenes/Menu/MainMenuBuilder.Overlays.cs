using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.UI;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;
using static FireRescue.Game.Scenes.Menu.MenuUi;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes.Menu;

public static partial class MainMenuBuilder
{
    /// <summary>The rate-us panel: five stars, then rate and close once one is tapped. Escape closes it at any time.</summary>
    private static void BuildRateUs(Scene scene)
    {
        var canvas = Canvas(scene, "RateUsCanvas", OverlayOrder);
        canvas.GetComponent<Canvas>()!.FitInside = true;
        var rating = canvas.AddComponent<Rating>();
        var panel = Stretch(canvas.Transform, "rateUs");
        Dim(panel.Transform);
        var card = ModalCard(panel.Transform, "Card", new Vector2(600, 340)).Transform;
        Label(card, "Title", "ENJOYING FIRE RESCUE?", TopCenter, new Vector2(0, 50), new Vector2(540, 44), 32, Gold, bold: true);
        Label(card, "Note", "Tap the stars to rate the game.", TopCenter, new Vector2(0, 94), new Vector2(540, 28), 20, Muted);
        rating.filled = Icons.Star(true);
        rating.Empty = Icons.Star(false);
        rating.Stars = new Image[5];
        for (int i = 0; i < 5; i++)
        {
            int index = i;
            var star = Img(Node(card, "Star" + i, TopCenter, new Vector2((i - 2) * 96, 170), new Vector2(84, 84)), Engine.Rendering.Color.White,
                sprite: i < 2 ? rating.filled : rating.Empty, blocks: true);
            Tappable(star.GameObject, () => rating.StarSelected(index), star);
            // The sparkle behind the three upper stars; tapping a star takes it away for good.
            var spark = Img(Node(star.Transform, "Sparkle", Center, Vector2.Zero, new Vector2(96, 96)), new Engine.Rendering.Color(255, 220, 120, 40), 48);
            spark.GameObject.SetActive(i >= 2);
            if (i == 4) star.GameObject.GetComponent<Button>()!.FocusFirst = true;
            rating.Stars[i] = star;
        }
        rating.StarAnimator = card.GameObject.AddComponent<UIShine>();
        rating.rateUs = panel;
        // Named after its field: the main panel's button already carries the handler's name.
        rating.rateUsButton = Button(card, "rateUsButton", "RATE", Go, BottomCenter, new Vector2(110, -50), new Vector2(200, 62), rating.RateUs, Key.Enter,
            fontSize: 24).GameObject;
        rating.CloseButton = Button(card, "CloseRateUs", "LATER", Steel, BottomCenter, new Vector2(-110, -50), new Vector2(200, 62), rating.CloseRateUs,
            Key.Escape, fontSize: 24).GameObject;
        rating.rateUsButton.SetActive(false);
        rating.CloseButton.SetActive(false);
        // Before a star is tapped the close button is hidden; Escape still lets a player out.
        KeyAlias(panel.Transform, Key.Escape, rating.CloseRateUs, GamepadButton.B);
        panel.SetActive(false);
    }
}
