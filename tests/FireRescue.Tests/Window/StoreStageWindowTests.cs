using FireRescue.Tests.Cli;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Window;

[Collection(WindowCollection.Name)]
public class StoreStageWindowTests
{
    private static readonly (byte R, byte G, byte B) PodiumRim = (240, 84, 38);

    /// <summary>The store's stage draws beside its card: the podium's glowing rim shows on the left of the window.</summary>
    [WindowFact]
    public void TheStoreStageIsDrawnBesideTheCard()
    {
        using var dir = new TempDataDirectory();
        string shot = Path.Combine(dir.Path, "store.png");
        string script = Path.Combine(dir.Path, "store.script");
        File.WriteAllText(script, $"set-pref firsttime int 1\nscene MainMenu\nwait 0.3\npress OpenAppearance\nwait 0.5\nscreenshot {shot}\n");

        // A player who has answered the consent form, so the store is not under it.
        Assert.Equal(0, FireRescueProcess.Run("--data-dir", Path.Combine(dir.Path, "data"), "prefs", "set", "consent_status", "string", "declined").Code);
        var (code, _, err) = FireRescueProcess.Run("--data-dir", Path.Combine(dir.Path, "data"), "--script", script);

        Assert.True(code == 0, err);
        var png = PngPixels.Read(shot);
        int rim = 0, onTheRight = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                var p = png[x, y];
                if (Math.Abs(p.R - PodiumRim.R) > 14 || Math.Abs(p.G - PodiumRim.G) > 14 || Math.Abs(p.B - PodiumRim.B) > 14) continue;
                if (x < png.Width / 2) rim++;
                else onTheRight++;
            }
        Assert.True(rim > 2000, $"{rim} pixels of the podium's rim on the left half");
        // The store's buy button shares the colour; the rim itself stays on the stage's side.
        Assert.True(onTheRight < rim, $"{onTheRight} rim-coloured pixels on the right, {rim} on the left");
    }
}
