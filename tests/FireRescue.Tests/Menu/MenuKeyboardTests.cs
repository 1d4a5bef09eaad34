/*
 * Walks the menu with key presses only and checks which object holds the focus after each one,
 * through the settings dialog and back, then on to a level and the garage.
 */
using FireRescue.Engine.Input;
using FireRescue.Tests.Game;
using static FireRescue.Tests.Menu.MenuGame;

namespace FireRescue.Tests.Menu;

[Collection("game")]
public class MenuKeyboardTests
{
    /// <summary>
    /// Steps once with the key down and once with it up, so the next tap of the same key counts as
    /// a new press.
    /// </summary>
    private static void Tap(GameFixture f, Key key)
    {
        f.Runtime.Input.SetKey(key, true);
        f.Step(0.1);
        f.Runtime.Input.SetKey(key, false);
        f.Step(0.1);
    }

    private static string? Focused(GameFixture f) => f.Runtime.UI.Focused?.GameObject.Name;

    [Fact]
    public void TheKeyboardAloneGoesFromPlayToALevelAndIntoTheGarage()
    {
        var f = OpenMenu();
        Tap(f, Key.Down);
        Assert.Equal("PlayGame", Focused(f));
        Tap(f, Key.Down);
        Tap(f, Key.Down);
        Tap(f, Key.Down);
        Assert.Equal("OpenSettingpanel", Focused(f));
        Tap(f, Key.Enter);
        Assert.True(f.Shown("SettingPanel"));
        Assert.Equal("SoundSlider", Focused(f)); // the focus moved into the dialog with it
        Tap(f, Key.Escape);
        Assert.False(f.Shown("SettingPanel"));
        Assert.Equal("OpenSettingpanel", Focused(f)); // back on the button that opened the dialog

        Tap(f, Key.Up);
        Tap(f, Key.Up);
        Tap(f, Key.Up);
        Assert.Equal("PlayGame", Focused(f));
        Tap(f, Key.Enter);
        f.Until(() => f.Shown("LevelSelectionPanel"), 5, "the level selection");
        f.Step(0.3);
        Assert.Equal("Level0", Focused(f));
        // The first Enter picks the level and moves the focus to the confirm button; the second
        // one confirms and leads to the garage.
        Tap(f, Key.Enter);
        Assert.Equal("LvlSelctBtn", Focused(f));
        Tap(f, Key.Enter);
        f.Until(() => f.Shown("VehicleSelectionPanel"), 4, "the garage");
    }
}
