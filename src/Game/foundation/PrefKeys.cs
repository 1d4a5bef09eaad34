namespace FireRescue.Game.Foundation;

/// <summary>Every key of the persistent store, written once.</summary>
public static class PrefKeys
{
    public const string levelselect = "levelselect";
    public const string levelunlocked = "levelunlocked";
    public const string totalstars = "totalstars";
    public const string total_stars_per_lvl = "total_stars_per_lvl";
    public const string compleveltime = "compleveltime";
    public const string leveltime = "leveltime";
    public const string levltotalfire = "levltotalfire";
    public const string coins = "coins";
    public const string carselect = "carselect";
    public const string characterselect = "characterselect";
    public const string axeselect = "axeselect";
    public const string extinguisherselect = "extinguisherselect";
    public const string vehiclebuy = "vehiclebuy";
    public const string characterbuy = "characterbuy";
    public const string axebuy = "axebuy";
    public const string extinguisherbuy = "extinguisherbuy";
    public const string sound = "sound";
    public const string music = "music";
    public const string vibration_on_off = "vibration_on_off";
    public const string control = "control";
    public const string firsttime = "firsttime";
    public const string user_enter_a_game = "user_enter_a_game";
    public const string user_enter_a_maingame = "user_enter_a_maingame";
    public const string user_getout_from_car = "user_getout_from_car";
    public const string loadtovehiclescreen = "loadtovehiclescreen";
    public const string showdailyreward = "showdailyreward";
    public const string RewardDay = "RewardDay";
    public const string LastClaim = "LastClaim";
    /// <summary>Prefix of "day" + index: that day was claimed with the doubling video.</summary>
    public const string day = "day";

    // Keys of our own, beyond the stored progress the game was designed with.
    /// <summary>1 once the opening cut scene has been seen (or left); later launches go straight to the menu.</summary>
    public const string fr_intro_seen = "fr_intro_seen";
    /// <summary>1 when the player switched the sound captions off; absent or 0 shows them.</summary>
    public const string fr_captions_off = "fr_captions_off";
    /// <summary>The on-screen stick, pedals and steering buttons: 0 (or absent) auto, 1 always, 2 never.</summary>
    public const string fr_onscreen_controls = "fr_onscreen_controls";
}
