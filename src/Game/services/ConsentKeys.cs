namespace FireRescue.Game.ServiceLayer;

/// <summary>The stored answer of the consent form.</summary>
public static class ConsentKeys
{
    /// <summary>"obtained" or "declined"; absent until the player has answered the form (string).</summary>
    public const string consent_status = "consent_status";

    public const string Obtained = "obtained";
    public const string Declined = "declined";
}
