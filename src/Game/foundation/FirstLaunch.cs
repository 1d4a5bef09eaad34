namespace FireRescue.Game.Foundation;

/// <summary>
/// The launch-time writes of the splash screen: first-launch volumes and the per-launch flags. Run once when
/// the game starts, whichever scene it opens.
/// </summary>
public static class FirstLaunch
{
    public static void Apply(Prefs prefs)
    {
        if (prefs.GetInt(PrefKeys.firsttime) == 0)
        {
            prefs.SetInt(PrefKeys.firsttime, 1);
            prefs.SetFloat(PrefKeys.sound, 1f);
            prefs.SetFloat(PrefKeys.music, 0.5f);
        }
        prefs.SetInt(PrefKeys.showdailyreward, 0);
        prefs.SetInt(PrefKeys.user_enter_a_game, 0);
        prefs.SetInt(PrefKeys.user_enter_a_maingame, 0);
    }
}
