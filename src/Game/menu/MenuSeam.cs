using FireRescue.Engine;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Menu;

/// <summary>
/// What the store and the calendar ask of the menu around them: the button click, the coin operations and the
/// message box. The menu's controller (<see cref="MenuManager.AddAmount"/>, <see cref="MenuManager.DeductAmount"/>)
/// and the pop-up manager answer when the runtime has them; a scene without them (a test stage) still credits,
/// debits and saves the coins, and writes the message to the console.
/// </summary>
public static class MenuSeam
{
    /// <summary>The last message shown (heading and text), whether a pop-up showed it or the console.</summary>
    public static (string Heading, string Message) LastMessage { get; private set; }

    public static void Click() => MenuSound.Click();

    public static int Coins(Runtime runtime) => runtime.Prefs.GetInt(PrefKeys.coins);

    /// <summary>Credits and saves.</summary>
    public static void AddAmount(Runtime runtime, int coins)
    {
        if (Menu(runtime) is { } menu)
        {
            menu.AddAmount(coins);
            return;
        }
        var prefs = runtime.Prefs;
        prefs.SetInt(PrefKeys.coins, prefs.GetInt(PrefKeys.coins) + coins);
        prefs.Save();
    }

    /// <summary>Debits and saves, only when the balance covers it.</summary>
    public static void DeductAmount(Runtime runtime, int coins)
    {
        if (Menu(runtime) is { } menu)
        {
            menu.DeductAmount(coins);
            return;
        }
        var prefs = runtime.Prefs;
        int have = prefs.GetInt(PrefKeys.coins);
        if (have < coins) return;
        prefs.SetInt(PrefKeys.coins, have - coins);
        prefs.Save();
    }

    /// <summary>Panel 1 of the message box: purchases and failures.</summary>
    public static void ShowPopup(Runtime runtime, string message, string heading, bool OneBtn, bool BtnChunkes)
    {
        LastMessage = (heading, message);
        if (PopUps(runtime) is { } popups) popups.ShowPopup(message, heading, OneBtn, BtnChunkes);
        else runtime.Log($"{heading} {message}");
    }

    /// <summary>Panel 2 of the message box: the daily reward.</summary>
    public static void ShowPopupRewarded(Runtime runtime, string message, string heading, bool OneBtn, bool BtnChunkes)
    {
        LastMessage = (heading, message);
        if (PopUps(runtime) is { } popups) popups.ShowPopupRewarded(message, heading, OneBtn, BtnChunkes);
        else runtime.Log($"{heading} {message}");
    }

    // A controller left by an earlier runtime (tests start many) is not this menu's.
    private static MenuManager? Menu(Runtime runtime) =>
        MenuManager.instance is { } m && m.GameObject?.Runtime == runtime ? m : null;

    private static PopUpManager? PopUps(Runtime runtime) =>
        PopUpManager.instance is { } p && p.GameObject?.Runtime == runtime ? p : null;
}
