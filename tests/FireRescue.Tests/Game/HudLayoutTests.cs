using System.Numerics;
using FireRescue.Engine.UI;

namespace FireRescue.Tests.Game;

/// <summary>The mission HUD's parts do not overlap on small, ordinary and large windows.</summary>
[Collection("game")]
public class HudLayoutTests
{
    // What can be on screen together while on foot at a fire: the counters, the strength bar and its button,
    // the corner buttons, the minimap, the held tool, the health bar, the spray button and the hint lines.
    private static readonly string[] Parts =
    [
        "TimerPill", "FirePill", "InjuredPill", "FireDensityBar", "RewardedBtn", "GamePause", "SirenonOff", "ObjectiveOpenBtn",
        "MapFrame", "HeldTool", "PlayerHealthSlider", "WaterButton", "WalkHint", "ActionHint",
    ];

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void NothingOverlapsOnFootAtAFire(int width, int height)
    {
        var f = Mission.Start(2);
        f.Press("ObjectiveClsoe").Step(0.1);
        f.Runtime.UI.ScreenSize = new Vector2(width, height);
        var shown = new List<(string Name, UIRect Rect)>();
        foreach (var name in Parts)
        {
            var go = MissionHud(f, name);
            if (go == null) continue;
            go.SetActive(true);
            shown.Add((name, default));
        }
        f.Step(1 / 60.0);
        var rects = shown.Select(s => (s.Name, MissionHud(f, s.Name)!.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        var clashes = new List<string>();
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                if (Overlap(rects[i].ScreenRect, rects[j].ScreenRect))
                    clashes.Add($"{rects[i].Name} and {rects[j].Name}");
        Assert.True(clashes.Count == 0, $"{width}x{height}: " + string.Join("; ", clashes));
        Assert.All(rects, r => Assert.True(r.ScreenRect.X >= 0 && r.ScreenRect.Y >= 0 &&
            r.ScreenRect.X + r.ScreenRect.Width <= width && r.ScreenRect.Y + r.ScreenRect.Height <= height, $"{r.Name} off screen"));
    }

    private static FireRescue.Engine.GameObject? MissionHud(GameFixture f, string name) =>
        FireRescue.Game.Scenes.MissionHud.FindObject(f.Runtime.Scenes.Active, name);

    private static bool Overlap(UIRect a, UIRect b) =>
        a.X < b.X + b.Width - 1 && b.X < a.X + a.Width - 1 && a.Y < b.Y + b.Height - 1 && b.Y < a.Y + a.Height - 1;
}
