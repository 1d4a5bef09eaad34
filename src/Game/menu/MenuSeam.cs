using FireRescue.Game.Foundation;

namespace FireRescue.Game.Menu;

/// <summary>
/// What the store and the calendar ask of the menu around them: the button click, the coin operations and the
/// message box. The menu scene's own controller and pop-up manager answer when they are there; a scene without
/// them (a test stage) still credits, debits and saves the coins, and writes the message to the console.
/// </summary>
public static class MenuSeam
{
    /// <summary>The last message shown without a pop-up manager (heading and text), for scenes without one.</summary>
    public static (string Heading, string Message) LastMessage { get; private set; }

    public static void Click() => SoundManagerScript.instance?.PlayButtonSound();

    public static int Coins(Engine.Runtime runtime) => runtime.Prefs.GetInt(PrefKeys.coins);

    /// <summary>Credits and saves.</summary>
    public static void AddAmount(Engine.Runtime runtime, int coins)
    {
        var Prefs = runtime.Prefs;
        Prefs.SetInt(PrefKeys.coins, Prefs.GetInt(PrefKeys.coins) + coins);
        Prefs.Save();
    }

    /// <summary>Debits and saves, only when the balance covers it.</summary>
    public static void DeductAmount(Engine.Runtime runtime, int coins)
    {
        var Prefs = runtime.Prefs;
        int have = Prefs.GetInt(PrefKeys.coins);
        if (have < coins) return;
        Prefs.SetInt(PrefKeys.coins, have - coins);
        Prefs.Save();
    }

    /// <summary>Panel 1 of the message box: purchases and failures.</summary>
    public static void ShowPopup(Engine.Runtime runtime, string message, string heading, bool OneBtn, bool BtnChunkes)
    {
        LastMessage = (heading, message);
        runtime.Log($"{heading} {message}");
    }

    /// <summary>Panel 2 of the message box: the daily reward.</summary>
    public static void ShowPopupRewarded(Engine.Runtime runtime, string message, string heading, bool OneBtn, bool BtnChunkes)
    {
        LastMessage = (heading, message);
        runtime.Log($"{heading} {message}");
    }
}
