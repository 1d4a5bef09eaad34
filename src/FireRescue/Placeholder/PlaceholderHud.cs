/*
 * Builds the canvas, counter text and button, then a PlaceholderMission that receives the text and
 * button and handles the clicks; from then on the mission rewrites the text and hides the button
 * once no fires are left.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;

namespace FireRescue.App.Placeholder;

/// <summary>The stand-in street scene's screen: a fire counter and a button that puts every fire out.</summary>
internal static class PlaceholderHud
{
    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("HUD");
        canvas.AddComponent<Canvas>();

        var status = new GameObject("StatusText", canvas.Transform);
        status.AddComponent<RectTransform>().Place(new Vector2(0, 0), new Vector2(24, 20), new Vector2(320, 48));
        // No value is set here: the mission's Refresh writes the count, first from its Start.
        var text = status.AddComponent<Text>();
        text.Alignment = TextAlignment.MiddleLeft;
        text.FontSize = 32;
        text.Shadow = true;

        var button = new GameObject("ExtinguishButton", canvas.Transform);
        button.AddComponent<RectTransform>().Place(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(260, 90));
        button.AddComponent<Image>().Color = Color.Hex("#d8362b");
        var click = button.AddComponent<Button>();
        click.Shortcut = Engine.Input.Key.E;

        var label = new GameObject("Label", button.Transform);
        label.AddComponent<RectTransform>().Stretch();
        var caption = label.AddComponent<Text>();
        caption.Value = "Put out fires";
        caption.Bold = true;

        var mission = scene.CreateObject("Mission").AddComponent<PlaceholderMission>();
        // Refresh skips a null Status or ExtinguishButton, so dropping either assignment raises no
        // error; the counter just stays unwritten or the button stays shown.
        mission.Status = text;
        mission.ExtinguishButton = button;
        click.OnClick.AddListener(mission.PutOutAll);
    }
}
