using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Foundation;

/// <summary>
/// The caption bar: one line on a dark pill above the bottom edge, on a canvas of its own that survives scene
/// changes and draws over every screen. Made on the first caption; counts down in real time, so a caption clears
/// even while the game is paused.
/// </summary>
public sealed class CaptionBar : Component
{
    public const string ObjectName = "CaptionBar";

    public Text Line = null!;
    public GameObject Pill = null!;
    private float _left;

    /// <summary>The text on show, empty when none.</summary>
    public string Current => Pill.ActiveSelf ? Line.Value : "";

    /// <summary>The runtime's bar, made on first use.</summary>
    public static CaptionBar For(Runtime runtime)
    {
        var bar = runtime.Services.Find<CaptionBar>();
        if (bar != null) return bar;
        return runtime.Services.Set(Create(runtime.Scenes.Active));
    }

    /// <summary>Makes the bar with a scene when there is none yet, so no caption has to build it mid-play.</summary>
    public static void Ensure(Scene scene)
    {
        if (scene.Runtime.Services.Find<CaptionBar>() == null) scene.Runtime.Services.Set(Create(scene));
    }

    private static CaptionBar Create(Scene scene)
    {
        var runtime = scene.Runtime;
        var go = scene.CreateObject(ObjectName);
        go.Layer = Layers.UI;
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = 900;
        RectTransform.Of(go).Stretch();
        runtime.DontDestroyOnLoad(go);

        var pill = new GameObject("CaptionPill", go.Transform) { Layer = Layers.UI };
        RectTransform.Of(pill).Place(new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(520, 40));
        var img = pill.AddComponent<Image>();
        img.Color = new Color(10, 12, 18, 190);
        img.CornerRadius = 14f;
        img.RaycastTarget = false;

        var textGo = new GameObject("CaptionText", pill.Transform) { Layer = Layers.UI };
        RectTransform.Of(textGo).Stretch(12, 2, 12, 2);
        var text = textGo.AddComponent<Text>();
        text.FontSize = 22f;
        text.Color = new Color(255, 246, 228);
        text.Alignment = TextAlignment.MiddleCenter;
        text.WordWrap = false;
        text.AutoSize = true;
        text.MinFontSize = 14f;

        var bar = go.AddComponent<CaptionBar>();
        bar.Line = text;
        bar.Pill = pill;
        pill.SetActive(false);
        return bar;
    }

    public void Show(string text, float seconds)
    {
        Line.Value = text;
        _left = seconds;
        Pill.SetActive(true);
    }

    public void Hide()
    {
        _left = 0f;
        Pill.SetActive(false);
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f || !Captions.Enabled(Runtime)) Hide();
    }
}
