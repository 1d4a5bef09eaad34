using FireRescue.Tests.Cli;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Window;

/// <summary>The executable playing a script in its window. In the window collection: a window that opens while
/// another test sends keys to its own would take the keyboard focus.</summary>
[Collection(WindowCollection.Name)]
public class WindowScriptTests
{
    [WindowFact]
    public void ScriptPlaysTheSameInTheWindowAndTakesScreenshots()
    {
        using var dir = new TempDataDirectory();
        string script = Path.Combine(dir.Path, "window.script");
        string during = Path.Combine(dir.Path, "during.png"), end = Path.Combine(dir.Path, "end.png");
        File.WriteAllText(script, $"""
            set-pref levelselect int 3
            scene GameScene
            until shown ObjectiveClsoe 2
            press ObjectiveClsoe
            wait 0.5
            teleport CurrentCharacter Fire0 1.5
            face CurrentCharacter Fire0
            wait 0.5
            screenshot {during}
            press GamePause
            until shown PausePanel 2
            press Replay
            until shown ObjectivePanel 3
            """);

        var (code, _, err) = FireRescueProcess.Run("--data-dir", dir.Path, "--script", script, "--screenshot", end);

        Assert.True(code == 0, err);
        Assert.True(new FileInfo(during).Length > 0);
        Assert.True(new FileInfo(end).Length > 0);
    }
}
