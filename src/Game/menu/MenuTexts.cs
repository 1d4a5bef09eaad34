/*
 * Supplies constant wording for pop-ups, such as PageNotOpened under the heading Sorry when the
 * rating panel fails to open the store page.
 */
namespace FireRescue.Game.Menu;

/// <summary>The menu's own messages and headings, written once.</summary>
public static class MenuTexts
{
    public const string BoughtVehicle = "YOU'VE BOUGHT A NEW VEHICLE.";
    public const string Congratulation = "CONGRATULATION !!";
    /// <summary>
    /// Rewards.Heading repeats this text as its own constant, so a change here does not reach the
    /// daily reward's pop-up.
    /// </summary>
    public const string Congratulations = "CONGRATULATIONS.";
    public const string NotEnoughCoins = "YOU DON'T HAVE ENOUGH COINS.";
    public const string Sorry = "SORRY !!";
    public const string VehicleTrial = "YOU HAVE FREE TRIAL OF THIS CAR";
    public const string PageNotOpened = "THAT PAGE COULD NOT BE OPENED.";
    public const string LevelLocked = "FINISH THE LEVEL BEFORE IT TO PLAY THIS ONE.";
}
