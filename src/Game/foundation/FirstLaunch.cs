namespace FireRescue.Game.Foundation;

/// <summary>
/// The launch-time writes of the splash screen: first-launch volumes and the per-launch flags. Run once when
/// the game starts, whichever scene it opens.
/// </summary>
public static class FirstLaunch
{
    public static void Apply()
    {
        if (Prefs.GetInt(PrefKeys.firsttime) == 0)
        {
            Prefs.SetInt(PrefKeys.firsttime, 1);
            Prefs.SetFloat(PrefKeys.sound, 1f);
            Prefs.SetFloat(PrefKeys.music, 0.5f);
        }
        Prefs.SetInt(PrefKeys.showdailyreward, 0);
        Prefs.SetInt(PrefKeys.user_enter_a_game, 0);
        Prefs.SetInt(PrefKeys.user_enter_a_maingame, 0);
    }
}
