/*
 * Draws the network's house ads and turns their elapsed time into countdowns, a moving video card
 * and close buttons. The constructor builds both full-screen views hidden, and Open fills and
 * shows the one for the ad's format. Tick then has to be called as the ad's time advances, and
 * Close hides the view for reuse. Open and Tick share the last count drawn, so texts are rewritten
 * only when it changes. Banner strips live apart from this on a lower canvas: UpdateStrip makes
 * one when its view first comes on screen, and RemoveStrip destroys it.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Platform.Ads;

/// <summary>
/// The widgets of the house ads, made once on the network's own canvas (above the game and the ad
/// orchestrator's loading panel): one full-screen view for interstitials and app-open ads, one video card for
/// rewarded videos, and a strip per banner or medium-rectangle view. Only the shown ad's view is active.
/// The names are what scripts press: "AdCloseButton" (every full-screen kind), "AdCallToAction", "BannerAd",
/// "MrecAd".
/// </summary>
public sealed class HouseAdScreen
{
    /// <summary>
    /// Indexed by the whole seconds left. Entry 0 is empty because the close button takes the
    /// countdown's place then. The array's length also sets the clamp in Tick, so a wait longer
    /// than 5 s reads "Close in 5" until it drops below that.
    /// </summary>
    private static readonly string[] CloseIn = ["", "Close in 1", "Close in 2", "Close in 3", "Close in 4", "Close in 5"];
    private static readonly string[] RewardIn = ["Reward earned!", "Reward in 1 s", "Reward in 2 s", "Reward in 3 s", "Reward in 4 s", "Reward in 5 s"];

    private readonly GameObject _canvas, _stripCanvas;
    private readonly GameObject _fullScreen, _video;
    private readonly Image _card, _videoTruck, _progress;
    private readonly Text _title, _line, _action, _countdown, _videoCountdown, _videoClose;
    private readonly GameObject _close, _videoCloseButton;
    /// <summary>
    /// A view has an entry from the first time it is on screen until RemoveStrip; hiding it keeps
    /// the entry and its widgets.
    /// </summary>
    private readonly Dictionary<LocalBannerView, Strip> _strips = new();
    private readonly LocalAdNetwork _network;
    /// <summary>
    /// The count now on screen, shared by both full-screen kinds. Real counts are clamped to 0 or
    /// more, so -1 matches none of them and makes the next Tick write its texts.
    /// </summary>
    private int _shownCount = -1;

    private sealed record Strip(GameObject Root, Image Back, Text Title, Text Line);

    public HouseAdScreen(LocalAdNetwork network, Transform parent)
    {
        _network = network;
        // Banners sit under the full-screen ads, as the system's ad views do on a phone.
        _stripCanvas = AdWidgets.Canvas(parent, "AdBannerCanvas", 940);
        // Modal, unlike the banner canvas, so the keys of the screens below do not fire while a
        // full-screen ad takes the taps; a banner leaves the game's keys working.
        _canvas = AdWidgets.Canvas(parent, "AdNetworkCanvas", 950, modal: true);
        var center = new Vector2(0.5f, 0.5f);

        _fullScreen = AdWidgets.Fill(_canvas.Transform, "HouseAdFullScreen", AdWidgets.Dim);
        _card = AdWidgets.Box(_fullScreen.Transform, "HouseAdCard", center, Vector2.Zero, new Vector2(900, 520), new Color(200, 50, 30), 28f);
        var card = _card.Transform;
        AdWidgets.Box(card, "AdBadge", new Vector2(0, 0), new Vector2(20, 20), new Vector2(56, 32), AdWidgets.Gold, 8f);
        AdWidgets.Label(card.Find("AdBadge")!, "AdBadgeText", "Ad", center, Vector2.Zero, new Vector2(50, 28), 20f, new Color(30, 30, 30), bold: true).Shadow = false;
        Truck(card, new Vector2(0.5f, 0f), new Vector2(0, 70), 1.2f);
        _title = AdWidgets.Label(card, "HouseAdTitle", "", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(820, 60), 44f, bold: true);
        _line = AdWidgets.Label(card, "HouseAdLine", "", new Vector2(0.5f, 0.5f), new Vector2(0, 105), new Vector2(780, 60), 26f);
        // With an empty label AdWidgets.Button adds no text of its own, so the label made next is
        // the only one, and its reference is kept for Open to change.
        var cta = AdWidgets.Button(card, "AdCallToAction", "", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(320, 70),
            network.AdCallToAction, new Color(255, 255, 255, 60));
        _action = AdWidgets.Label(cta.Transform, "Label", "", center, Vector2.Zero, new Vector2(300, 60), 28f, bold: true);
        _close = AdWidgets.Button(_fullScreen.Transform, "AdCloseButton", "X", new Vector2(1, 0), new Vector2(-30, 30), new Vector2(64, 64),
            network.AdCloseButton, new Color(0, 0, 0, 170), 30f).GameObject;
        DesktopClose(_close);
        // Shares the top right corner with the close button. The two do not overlap because Tick
        // empties this text at the same count that activates the button.
        _countdown = AdWidgets.Label(_fullScreen.Transform, "AdCloseCountdown", "", new Vector2(1, 0), new Vector2(-30, 40), new Vector2(200, 40),
            22f, align: TextAlignment.MiddleRight);

        _video = AdWidgets.Fill(_canvas.Transform, "HouseAdVideo", AdWidgets.Dim);
        var v = AdWidgets.Box(_video.Transform, "VideoCard", center, Vector2.Zero, new Vector2(760, 460), new Color(60, 40, 120), 28f).Transform;
        AdWidgets.Label(v, "VideoTitle", "FIRE RESCUE TV", new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(700, 50), 38f, bold: true);
        AdWidgets.Label(v, "VideoLine", "Watch the crew in action to earn your reward.", new Vector2(0.5f, 0f), new Vector2(0, 85), new Vector2(700, 40), 24f);
        var road = AdWidgets.Box(v, "VideoRoad", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(680, 120), new Color(40, 44, 60), 12f).Transform;
        AdWidgets.Box(road, "VideoHouse", new Vector2(1, 1), new Vector2(-30, -20), new Vector2(110, 90), new Color(150, 110, 80), 4f);
        AdWidgets.Box(road, "VideoFlame", new Vector2(1, 1), new Vector2(-60, -95), new Vector2(50, 50), new Color(255, 120, 30), 25f);
        _videoTruck = Truck(road, new Vector2(0, 1), new Vector2(10, -15), 0.7f);
        var bar = AdWidgets.Box(v, "RewardedProgressBack", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(680, 22), new Color(0, 0, 0, 140), 11f).Transform;
        // Stays at its full 680 width; the horizontal fill draws only the share given by
        // FillAmount, which Tick sets from the ad's progress.
        _progress = AdWidgets.Box(bar, "RewardedProgress", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(680, 22), AdWidgets.Gold, 11f);
        _progress.FillMethod = FillMethod.Horizontal;
        _videoCountdown = AdWidgets.Label(v, "RewardedCountdown", "", new Vector2(0, 1), new Vector2(40, -25), new Vector2(300, 36), 22f, align: TextAlignment.MiddleLeft);
        var vclose = AdWidgets.Button(_video.Transform, "AdCloseButton", "", new Vector2(1, 0), new Vector2(-30, 30), new Vector2(150, 56),
            network.AdCloseButton, new Color(0, 0, 0, 170));
        _videoCloseButton = vclose.GameObject;
        DesktopClose(_videoCloseButton);
        _videoClose = AdWidgets.Label(vclose.Transform, "Label", "SKIP", center, Vector2.Zero, new Vector2(140, 48), 24f, bold: true);

        _fullScreen.SetActive(false);
        _video.SetActive(false);
    }

    /// <summary>A cartoon fire truck of boxes and circles, its top-left corner at the anchor point.</summary>
    private static Image Truck(Transform parent, Vector2 anchor, Vector2 position, float scale)
    {
        // Every size is multiplied by the scale, so 0.7 gives a body of 126 x 49. The cab, ladder
        // and wheels are children of the body, so moving the returned image moves the whole truck.
        var body = AdWidgets.Box(parent, "AdTruck", anchor, position, new Vector2(180, 70) * scale, new Color(230, 40, 30), 10f * scale);
        body.OutlineColor = new Color(255, 255, 255, 200);
        body.OutlineWidth = 3f;
        var t = body.Transform;
        AdWidgets.Box(t, "Cab", new Vector2(1, 0), new Vector2(0, 0), new Vector2(50, 50) * scale, new Color(240, 240, 240), 8f * scale);
        AdWidgets.Box(t, "Ladder", new Vector2(0, 0), new Vector2(10, -14) * scale, new Vector2(140, 10) * scale, new Color(220, 220, 220), 3f);
        foreach (float x in new[] { 20f, 130f })
            AdWidgets.Box(t, "Wheel", new Vector2(0, 1), new Vector2(x, 10) * scale, new Vector2(40, 40) * scale, new Color(20, 20, 20), 20f * scale).Sprite = AdWidgets.Circle;
        return body;
    }

    internal void Open(LocalFullScreenAd ad)
    {
        // Needed because the views are reused. If the last ad ended at count 0 and the next one
        // may be closed at once, Tick would see no change and leave the close button hidden.
        _shownCount = -1;
        if (ad.Format == AdFormat.Rewarded)
        {
            // The card's title and line were fixed in the constructor, so a rewarded ad's creative
            // is not read here.
            _video.SetActive(true);
            _videoClose.Value = "SKIP";
        }
        else
        {
            _card.Color = ad.Creative.Color;
            // An app-open ad replaces only the title; its colour, line and button text still come
            // from the creative.
            _title.Value = ad.Format == AdFormat.AppOpen ? "WELCOME BACK, CHIEF!" : ad.Creative.Title;
            _line.Value = ad.Creative.Line;
            _action.Value = ad.Creative.Action;
            _close.SetActive(false);
            _fullScreen.SetActive(true);
        }
        // Run once here so the view starts with the right countdown and progress rather than those
        // left by the previous ad.
        Tick(ad);
    }

    internal void Close(LocalFullScreenAd ad)
    {
        if (ad.Format == AdFormat.Rewarded) _video.SetActive(false);
        else _fullScreen.SetActive(false);
    }

    /// <summary>Moves the video on and updates the countdowns; texts change only when a whole second passes.</summary>
    internal void Tick(LocalFullScreenAd ad)
    {
        if (ad.Format == AdFormat.Rewarded)
        {
            _progress.FillAmount = ad.Progress;
            var rt = _videoTruck.RectTransform;
            // Slides the truck from x 10 at progress 0 to 430 at progress 1, so halfway it stands
            // at 220; its height on the road is kept.
            rt.AnchoredPosition = new Vector2(10 + ad.Progress * 420, rt.AnchoredPosition.Y);
            // Rounded up, so 2.3 s left reads "Reward in 3 s", and "Reward earned!" appears only
            // once the full length has been shown. The clamp keeps the index inside RewardIn when
            // the time runs past the end.
            int left = (int)MathF.Ceiling(LocalFullScreenAd.VideoSeconds - ad.ShownSeconds);
            left = Math.Clamp(left, 0, RewardIn.Length - 1);
            if (left != _shownCount)
            {
                _shownCount = left;
                _videoCountdown.Value = RewardIn[left];
                _videoClose.Value = left == 0 ? "CLOSE" : "SKIP";
            }
            // Active from the first tick, so a video can be left early; only its label tells
            // whether that skips or closes.
            _videoCloseButton.SetActive(true);
            return;
        }
        // With CloseAfter 5 and 3.2 s shown, 1.8 s remain and round up to "Close in 2". The button
        // appears when the count reaches 0, not before the whole wait has passed.
        int wait = Math.Clamp((int)MathF.Ceiling(ad.CloseAfter - ad.ShownSeconds), 0, CloseIn.Length - 1);
        if (wait != _shownCount)
        {
            _shownCount = wait;
            _countdown.Value = CloseIn[wait];
            _close.SetActive(wait == 0);
        }
    }

    /// <summary>Shows, hides or (re)draws the strip of a banner view.</summary>
    internal void UpdateStrip(LocalBannerView view)
    {
        if (!_strips.TryGetValue(view, out var strip))
        {
            // A view that has not yet been on screen gets no widgets, so a banner loaded but kept
            // hidden builds nothing.
            if (!view.IsOnScreen) return;
            strip = MakeStrip(view);
            _strips[view] = strip;
        }
        // Without a creative the strip keeps the colour and texts it had.
        if (view.Creative is { } c)
        {
            strip.Back.Color = c.Color;
            strip.Title.Value = c.Title;
            strip.Line.Value = c.Line;
        }
        strip.Root.SetActive(view.IsOnScreen);
    }

    internal void RemoveStrip(LocalBannerView view)
    {
        // Does nothing for a view that was never drawn. The strip is hidden before it is
        // destroyed, so it leaves the screen without depending on when the runtime carries out the
        // destruction.
        if (!_strips.Remove(view, out var strip)) return;
        strip.Root.SetActive(false);
        _network.Runtime.Destroy(strip.Root);
    }

    private Strip MakeStrip(LocalBannerView view)
    {
        // Format, position and size are read only here; UpdateStrip later changes just colour,
        // texts and visibility. A view that is moved or resized shows it only after RemoveStrip
        // and a new UpdateStrip.
        bool mrec = view.Format == AdFormat.MediumRectangle;
        var anchor = AdWidgets.Anchor(view.Position);
        var size = new Vector2(view.Size.Width, view.Size.Height);
        var back = AdWidgets.Box(_stripCanvas.Transform, mrec ? "MrecAd" : "BannerAd", anchor, Vector2.Zero, size, new Color(200, 50, 30), mrec ? 14f : 6f);
        if (view.Size.FullWidth)
        {
            var rt = back.RectTransform;
            // Anchored to both side edges, the strip takes its width from the canvas and
            // SizeDelta.X is only an addition to it, hence 0. This must follow Box, which placed
            // it with a fixed width.
            rt.AnchorMin = new Vector2(0, anchor.Y);
            rt.AnchorMax = new Vector2(1, anchor.Y);
            rt.SizeDelta = new Vector2(0, view.Size.Height);
        }
        // Only a fixed-width banner at the top centre can slide clear of the corners. A full-width
        // one has no room to move, and its SizeDelta.X of 0 would not give BannerShift its real
        // width.
        if (!view.Size.FullWidth && view.Position == AdPosition.Top) back.GameObject.AddComponent<BannerShift>();
        // The whole strip is the button; the "GO" box added below is only drawn and has no click
        // handler.
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        button.OnClick.AddListener(view.Click);
        var t = back.Transform;
        AdWidgets.Box(t, "AdBadge", new Vector2(0, 0), new Vector2(4, 4), new Vector2(28, 18), AdWidgets.Gold, 4f);
        AdWidgets.Label(t.Find("AdBadge")!, "AdBadgeText", "Ad", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26, 16), 12f, new Color(30, 30, 30), bold: true).Shadow = false;
        Text title, line;
        if (mrec)
        {
            Truck(t, new Vector2(0.5f, 0f), new Vector2(0, 40), 1f);
            title = AdWidgets.Label(t, "StripTitle", "", new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(280, 40), 24f, bold: true);
            line = AdWidgets.Label(t, "StripLine", "", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(280, 30), 16f);
        }
        else
        {
            title = AdWidgets.Label(t, "StripTitle", "", new Vector2(0, 0.5f), new Vector2(40, -9), new Vector2(230, 24), 18f, align: TextAlignment.MiddleLeft, bold: true);
            line = AdWidgets.Label(t, "StripLine", "", new Vector2(0, 0.5f), new Vector2(40, 12), new Vector2(230, 18), 13f, align: TextAlignment.MiddleLeft);
            var go = AdWidgets.Box(t, "StripGo", new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(40, 32), new Color(255, 255, 255, 70), 8f).Transform;
            AdWidgets.Label(go, "Label", "GO", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36, 28), 16f, bold: true);
        }
        return new Strip(back.GameObject, back, title, line);
    }

    // On the desktop the close button also answers Escape and the pad's B, like every other way out of a screen.
    private static void DesktopClose(GameObject close)
    {
        // The close object must come from AdWidgets.Button, which puts the Button on the same
        // object as its image; on another object this lookup would find nothing and the next line
        // would throw.
        var button = close.GetComponent<Button>()!;
        button.Shortcut = Key.Escape;
        button.GamepadShortcut = GamepadButton.B;
    }
}
