using FireRescue.Engine;
using FireRescue.Game.Platform;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.ServiceLayer;

/// <summary>
/// Gathers the player's consent before any ad is asked for. On the first launch the consent form (drawn in the
/// game, on top of everything) asks to accept or decline personalised ads, with a link to the privacy policy;
/// the answer is stored, and the form is not shown again unless the player opens it from the settings panel.
/// Either answer lets ads be requested (declining keeps them non-personalised, which our house ads always
/// are); no answer yet means no ad at all.
/// </summary>
public sealed class GDPRScript : Component
{
    /// <summary>The form's root object ("ConsentForm"); set by the builder.</summary>
    public GameObject ConsentForm = null!;

    private Action<string?>? _onComplete;

    /// <summary>The player has answered, so ads may be requested.</summary>
    public bool CanRequestAd => Runtime.Prefs.GetString(ConsentKeys.consent_status) is ConsentKeys.Obtained or ConsentKeys.Declined;

    /// <summary>The player allowed personalised ads.</summary>
    public bool IsPersonalised => Runtime.Prefs.GetString(ConsentKeys.consent_status) == ConsentKeys.Obtained;

    protected override void Awake()
    {
        if (ConsentForm != null) ConsentForm.SetActive(false);
        Runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Runtime.Scenes.SceneLoaded -= OnSceneLoaded;

    // The question belongs to the game's front door: a run that goes on elsewhere without an answer (a
    // scripted session) finds the form again there, and the mission underneath stays playable meanwhile.
    private void OnSceneLoaded(Scene scene)
    {
        if (_onComplete == null && !_reopened) return;
        // An answer stored meanwhile (a scripted session's set-pref, the prefs command) is the answer.
        if (_onComplete != null && CanRequestAd)
        {
            Complete();
            return;
        }
        ConsentForm.SetActive(FrontDoor.Scenes.Contains(scene.Name));
    }

    private bool _reopened;

    /// <summary>
    /// Brings the consent information up to date and shows the form when an answer is needed; calls
    /// <paramref name="onComplete"/> once, with an error text or null, when done.
    /// </summary>
    public void GatherConsent(Action<string?> onComplete)
    {
        Runtime.Log($"consent: can request ads = {(CanRequestAd ? "yes" : "no")}");
        if (CanRequestAd)
        {
            onComplete(null);
            return;
        }
        _onComplete = onComplete;
        ShowForm();
    }

    /// <summary>Opens the form again (the settings panel's privacy button).</summary>
    public void ShowConsentForm() => ShowForm();

    private void ShowForm()
    {
        _reopened = _onComplete == null;
        ConsentForm.SetActive(true);
    }

    /// <summary>Accept button of the form.</summary>
    public void ConsentAccept() => Answer(ConsentKeys.Obtained);

    /// <summary>Decline button of the form.</summary>
    public void ConsentDecline() => Answer(ConsentKeys.Declined);

    /// <summary>The form's privacy-policy link.</summary>
    public void ConsentPrivacyPolicy() => Runtime.Platform.Links.Open(Runtime, WebPage.PrivacyPolicy);

    private void Complete()
    {
        ConsentForm.SetActive(false);
        _reopened = false;
        var done = _onComplete;
        _onComplete = null;
        if (done != null) done(null);
        // Answered from the settings panel in a run that started without consent: the ads start now.
        else if (Runtime.Services.Find<IAdOrchestrator>() is { } ads && CanRequestAd) ads.InitializeGoogleAds();
    }

    private void Answer(string status)
    {
        Runtime.Prefs.SetString(ConsentKeys.consent_status, status);
        Runtime.Prefs.Save();
        Complete();
    }
}
