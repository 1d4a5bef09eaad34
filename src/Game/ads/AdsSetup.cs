/*
 * Wires the ad system together in code, in a fixed order. Spawn puts the components on one root,
 * links them through their fields, and only then calls the two builders, because the panels read
 * the banner position from the manager and the buttons bind to handlers on the live components.
 * BuildPanels writes its panels straight into the manager's fields, while BuildConsentForm returns
 * the form for Spawn to hand to the consent component. The root joins the scene last, when these
 * references are all in place.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Platform;
using FireRescue.Game.Platform.Ads;
using FireRescue.Game.ServiceLayer;

namespace FireRescue.Game.Ads;

/// <summary>
/// Builds the ad orchestrator's object, as a scene would hold it: "AdsManager" with the consent gatherer, the
/// remote-configuration loader and the local ad network, the shared panels on "AdsCanvas" (loading, no-ad,
/// lengthy loading, the banner's backdrop) and the consent form on "ConsentCanvas". The object keeps itself
/// across scene changes; a second one destroys itself.
/// </summary>
public static class AdsSetup
{
    public const string ObjectName = "AdsManager";

    /// <summary>
    /// Anchors are fractions of the parent with y running downward: (0.5, 0) is the middle of the
    /// top edge and (0.5, 1) the middle of the bottom edge, so a negative y offset moves an element
    /// up.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Color Blue = new(40, 120, 220), Green = new(40, 170, 80), Grey = new(90, 96, 110);

    /// <summary>Makes the orchestrator in the scene unless one already runs; returns the one that runs.</summary>
    public static AdsManager Spawn(Scene scene, AdsContent? content = null)
    {
        // When a manager already runs, both arguments are ignored: passing different content here
        // does not reconfigure it.
        if (AdsManager.instance is { } running) return running;
        content ??= AdsContent.Shipped;
        var root = new GameObject(ObjectName);
        var network = root.AddComponent<LocalAdNetwork>();
        network.Settings = scene.Runtime.Platform.AdNetwork;
        var consent = root.AddComponent<GDPRScript>();
        var remote = root.AddComponent<FirebaseRC>();
        var ads = root.AddComponent<AdsManager>();
        ads.Network = network;
        ads._consentController = consent;
        ads.FRC = remote;
        ads.Content = content;
        // A cast to an enum checks no range, so a number without a matching Stores member would
        // pass through unchanged.
        ads.selectStore = (Stores)content.SelectStore;
        ads.admobBannerID = content.Units.Banner;
        ads.admobRewardedID = content.Units.Rewarded;
        ads.admobAppOpenAdID = content.Units.AppOpen;
        ads.admobInterstitialID1 = content.Units.Interstitial;
        ads.admobBannerMRECID = content.Units.Mrec;
        // Must be set before BuildPanels, which reads it to anchor the banner's backdrop and to
        // decide whether that backdrop gets a BannerShift.
        ads.selectAdmobAdPosition = AdPosition.Top;
        ads.MRECBannerPosition = AdPosition.BottomRight;

        BuildPanels(root.Transform, ads);
        network.Screen = new HouseAdScreen(network, root.Transform);
        consent.ConsentForm = BuildConsentForm(root.Transform, consent);
        // Added only now, so the scene receives the object with its network, panels and consent
        // form already assigned.
        scene.Add(root);
        return ads;
    }

    private static void BuildPanels(Transform parent, AdsManager ads)
    {
        var canvas = AdWidgets.Canvas(parent, "AdsCanvas", 900, modal: true).Transform;

        var banner = AdWidgets.Box(canvas, "BannerBackImage", AdWidgets.Anchor(ads.selectAdmobAdPosition), Vector2.Zero,
            BannerPlace.Backdrop, new Color(10, 12, 18, 200), 8f);
        // The backdrop is only decoration; it must not catch clicks meant for what lies beneath
        // it.
        banner.RaycastTarget = false;
        if (ads.selectAdmobAdPosition == AdPosition.Top) banner.GameObject.AddComponent<BannerShift>();
        ads.BannerBackImage = banner.GameObject;

        var loading = AdWidgets.Fill(canvas, "loadingAdPanel", AdWidgets.Dim);
        var card = AdWidgets.Box(loading.Transform, "LoadingCard", Center, Vector2.Zero, new Vector2(520, 200), AdWidgets.Card, 24f).Transform;
        AdWidgets.Label(card, "LoadingAdText", "LOADING AD...", Center, new Vector2(0, -20), new Vector2(480, 50), 34f, bold: true);
        AdWidgets.Label(card, "LoadingAdHint", "The game goes on right after it.", Center, new Vector2(0, 35), new Vector2(480, 36), 22f);
        // Both close buttons share one place and the Escape key and differ only in their handler,
        // so the manager keeps a reference to each. They hang on the panel rather than the card,
        // and disappear with the panel when it is switched off.
        ads.RewardedAdloadingAdPanelCloseBtn = CloseButton(loading.Transform, "RewardedAdloadingAdPanelCloseBtn", ads.RewardedAdLoadingCloseBtn);
        ads.AppOpenAdloadingAdPanelCloseBtn = CloseButton(loading.Transform, "AppOpenAdloadingAdPanelCloseBtn", ads.AppOpenAdLoadingCloseBtn);
        ads.loadingAdPanel = loading;
        // Switched off only after the manager holds the reference, which is how the panel can be
        // shown later; the next two panels follow the same pattern.
        loading.SetActive(false);

        var noAd = AdWidgets.Fill(canvas, "noAdAvailablePanel");
        var noAdCard = AdWidgets.Box(noAd.Transform, "NoAdCard", Center, Vector2.Zero, new Vector2(560, 150), AdWidgets.Card, 24f).Transform;
        AdWidgets.Label(noAdCard, "NoAdText", "NO VIDEO AVAILABLE RIGHT NOW", Center, new Vector2(0, -20), new Vector2(520, 44), 30f, AdWidgets.Gold, bold: true);
        AdWidgets.Label(noAdCard, "NoAdHint", "Please try again later.", Center, new Vector2(0, 30), new Vector2(520, 36), 22f);
        ads.noAdAvailablePanel = noAd;
        noAd.SetActive(false);

        // An alpha of 250 out of 255 makes this panel nearly opaque, so it covers the scene behind
        // it.
        var lengthy = AdWidgets.Fill(canvas, "lenghtyLoadingPanel", new Color(14, 18, 28, 250));
        AdWidgets.Label(lengthy.Transform, "LengthyLoadingText", "LOADING...", new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(600, 70), 48f, bold: true);
        AdWidgets.Label(lengthy.Transform, "LengthyLoadingHint", "Tip: connect the hose to a hydrant and the water never runs out.",
            new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(900, 40), 24f);
        ads.lenghtyLoadingPanel = lengthy;
        lengthy.SetActive(false);
    }

    /// <summary>
    /// The offset is measured from the panel's centre. The loading card is 520 x 200, so its right
    /// edge is at 260 and its top at -100; (240, -80) therefore lies 20 inside both, at the top
    /// right corner.
    /// </summary>
    private static GameObject CloseButton(Transform parent, string name, Action onClick)
    {
        var b = AdWidgets.Button(parent, name, "X", new Vector2(0.5f, 0.5f), new Vector2(240, -80), new Vector2(56, 56), onClick, Grey, 26f);
        b.Shortcut = Key.Escape;
        return b.GameObject;
    }

    /// <summary>
    /// The handlers are bound to the given consent component, so it must exist before the form is
    /// built.
    /// </summary>
    private static GameObject BuildConsentForm(Transform parent, GDPRScript consent)
    {
        var canvas = AdWidgets.Canvas(parent, "ConsentCanvas", 1000, modal: true, navigable: true).Transform;
        var form = AdWidgets.Fill(canvas, "ConsentForm", AdWidgets.Dim);
        var card = AdWidgets.Box(form.Transform, "ConsentCard", Center, Vector2.Zero, new Vector2(760, 480), AdWidgets.Card, 28f).Transform;
        AdWidgets.Label(card, "ConsentTitle", "YOUR PRIVACY", new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(700, 56), 40f, AdWidgets.Gold, bold: true);
        var body = AdWidgets.Label(card, "ConsentText",
            "Fire Rescue is free because it shows ads. With your consent we show ads chosen for you; " +
            "if you decline, you still see ads, just not personalised ones. Nothing about you leaves this computer. " +
            "You can change your choice at any time in the settings.",
            new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(680, 190), 24f);
        // Keeps the long text at its set size of 24 instead of letting it be fitted to the box.
        body.AutoSize = false;
        // Accept and Decline sit 130 either side of the middle and are 240 wide, which leaves a
        // gap of 20 between them.
        var accept = AdWidgets.Button(card, "ConsentAccept", "ACCEPT", new Vector2(0.5f, 1f), new Vector2(-130, -90), new Vector2(240, 70), consent.ConsentAccept, Green, 28f);
        accept.Shortcut = Key.Enter;
        AdWidgets.Button(card, "ConsentDecline", "DECLINE", new Vector2(0.5f, 1f), new Vector2(130, -90), new Vector2(240, 70), consent.ConsentDecline, Grey, 28f);
        AdWidgets.Button(card, "ConsentPrivacyPolicy", "Privacy policy", new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(220, 44), consent.ConsentPrivacyPolicy, Blue, 20f);
        return form;
    }
}
