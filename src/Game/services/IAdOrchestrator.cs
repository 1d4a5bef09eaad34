namespace FireRescue.Game.ServiceLayer;

/// <summary>
/// What the services tell the ad orchestrator: new remote values to apply, the consent form's privacy link and
/// a consent given late. The orchestrator implements it and registers itself in its runtime while it is the
/// instance; the services find it there (<c>Runtime.Services.Find&lt;IAdOrchestrator&gt;()</c>) and so never
/// name it, which keeps the two namespaces from using each other.
/// </summary>
public interface IAdOrchestrator
{
    /// <summary>The interstitial's attempt counter follows the remote value just stored.</summary>
    void AfterAttemptInterstitial();

    /// <summary>The ad switches and delays are read again from the stored remote values.</summary>
    void UpdatedFirebaseKeys();

    void PrivacyPolicy();

    /// <summary>Starts the ad network, once consent allows it.</summary>
    void InitializeGoogleAds();
}
