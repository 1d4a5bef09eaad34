/*
 * Loads each result scene at three window sizes and measures the finished layout in screen pixels.
 * The parts are found by name under the panel, then tested for staying inside the window, for
 * overlapping one another and for text size. Preferences and screen size are set before the scene
 * is loaded, so it is built and laid out with them.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Scenes;

namespace FireRescue.Tests.Game;

/// <summary>The two result panels fit small, ordinary and large windows: whole, without overlaps, with legible text.</summary>
[Collection("game")]
public class ResultLayoutTests
{
    /// <summary>
    /// These names must match the scene's objects: Child throws for a missing one, so renaming a
    /// part fails the test instead of skipping it.
    /// </summary>
    private static readonly string[] CompleteParts =
    [
        "Title", "Star0", "Star1", "Star2", "LevelRewardTxtLabel", "LevelRewardTxt", "TimeSavedTxtLabel", "TimeSavedTxt",
        "TotalrewardTxtLabel", "TotalrewardTxt", "LevlCompReward", "MenuBtn", "ReplayBtn", "NextBtn",
    ];

    private static readonly string[] FailedParts = ["Title", "Hint", "MenuBtn", "MoreGames", "ReplayBtn"];

    [Theory]
    [InlineData("LevelComplete", 800, 600)]
    [InlineData("LevelComplete", 1280, 720)]
    [InlineData("LevelComplete", 1920, 1080)]
    [InlineData("LevelFailed", 800, 600)]
    [InlineData("LevelFailed", 1280, 720)]
    [InlineData("LevelFailed", 1920, 1080)]
    public void ThePanelFitsWholeWithoutOverlapsAndWithLegibleText(string scene, int width, int height)
    {
        var f = new GameFixture()
            .Register("LevelComplete", ResultScenes.BuildLevelComplete)
            .Register("LevelFailed", ResultScenes.BuildLevelFailed);
        f.Store.SetInt(PrefKeys.levelselect, 6);
        f.Store.SetInt(PrefKeys.compleveltime, 90);
        f.Runtime.UI.ScreenSize = new Vector2(width, height);
        f.Load(scene).Step(0.1);

        var panel = f.Runtime.Find("Panel")!;
        var rects = (scene == "LevelComplete" ? CompleteParts : FailedParts)
            .Select(name => (name, rect: Child(panel, name).GetComponent<RectTransform>()!.ScreenRect)).ToList();
        // Added last on purpose: the overlap loops stop at Count - 1 and so skip the panel, which
        // encloses its parts and would clash with them.
        rects.Add(("Panel", panel.GetComponent<RectTransform>()!.ScreenRect));
        foreach (var (name, r) in rects)
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width && r.Y + r.Height <= height, $"{width}x{height}: {name} at {r} is cut off");
        var clashes = new List<string>();
        // Starting j after i compares each pair once; the five parts of the failed panel give ten
        // pairs. Clashes are gathered so that one failure reports them together.
        for (int i = 0; i < rects.Count - 1; i++)
            for (int j = i + 1; j < rects.Count - 1; j++)
                if (Overlap(rects[i].rect, rects[j].rect))
                    clashes.Add($"{rects[i].name} and {rects[j].name}");
        Assert.True(clashes.Count == 0, $"{width}x{height}: " + string.Join("; ", clashes));

        float scale = f.Runtime.Find("ResultCanvas")!.GetComponent<Canvas>()!.ScaleFactor;
        foreach (var text in panel.GetComponentsInChildren<Text>(true))
        {
            // Auto-sized text is judged by the smallest size it may shrink to. Font sizes are
            // scaled to pixels, so size 24 at scale 0.5 gives 12 px and just passes.
            float smallest = (text.AutoSize ? MathF.Min(text.FontSize, text.MinFontSize) : text.FontSize) * scale;
            Assert.True(smallest >= 12f, $"{width}x{height}: '{text.Value}' on {text.GameObject.Name} is {smallest:0.#} px");
        }
    }

    private static GameObject Child(GameObject panel, string name) =>
        panel.GetComponentsInChildren<RectTransform>(true).Select(r => r.GameObject).FirstOrDefault(g => g.Name == name)
        ?? throw new InvalidOperationException($"no part '{name}'");

    /// <summary>
    /// Allows one pixel of overlap for touching edges. With a spanning 0 to 100, a b starting at 99
    /// is clear, while one starting at 98 overlaps if the other axis does too.
    /// </summary>
    private static bool Overlap(UIRect a, UIRect b) =>
        a.X < b.X + b.Width - 1 && b.X < a.X + a.Width - 1 && a.Y < b.Y + b.Height - 1 && b.Y < a.Y + a.Height - 1;
}
