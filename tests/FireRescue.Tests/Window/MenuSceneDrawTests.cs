using FireRescue.Tests.Cli;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Window;

/// <summary>The main menu's 3D scenery behind its panels really draws: the crew and the truck, not an empty sky.</summary>
[Collection(WindowCollection.Name)]
public class MenuSceneDrawTests
{
    [WindowFact]
    public void TheCrewAndTheTruckStandBehindTheMainPanel()
    {
        using var dir = new TempDataDirectory();
        string shot = Path.Combine(dir.Path, "menu.png");

        // A returning player: consent given, so the banner shows over the menu too.
        Assert.Equal(0, FireRescueProcess.Run("--data-dir", dir.Path, "prefs", "set", "consent_status", "string", "obtained").Code);
        var (code, _, err) = FireRescueProcess.Run("--data-dir", dir.Path, "--scene", "MainMenu", "--frames", "120", "--screenshot", shot);

        Assert.True(code == 0, err);
        var png = PngPixels.Read(shot);
        // Below the station's bay doors, where the crew stand in front of the truck: many colours, not one fill.
        var colours = new HashSet<int>();
        for (int y = 380; y < 520; y += 2)
            for (int x = 560; x < 920; x += 2)
            {
                var (r, g, b) = png[x, y];
                colours.Add((r >> 4) << 8 | (g >> 4) << 4 | b >> 4);
            }
        Assert.True(colours.Count >= 20, $"only {colours.Count} colours where the crew and the truck stand: the 3D scenery did not draw");
    }
}
