using System.Globalization;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Menu;

/// <summary>
/// The controls page: every action with its key and pad button. Pressing an action's key button waits for the
/// next key and binds it; a reserved or taken key is refused with a message, Escape cancels. The interface
/// size for the mission screen is set here too.
/// </summary>
public sealed class ControlsPage : Component
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly string[] Percents = BuildPercents();

    public Text[] KeyTexts = Array.Empty<Text>();
    public Text Message = null!;
    public Slider UiScaleSlider = null!;
    public Text UiScaleText = null!;

    /// <summary>The page's own buttons, locked while a key is awaited so that key reaches only the binding.</summary>
    public CanvasGroup? Buttons;

    private GameAction? _listening;
    private long _listenFrom;

    /// <summary>The action waiting for a key, if any.</summary>
    public GameAction? Listening => _listening;

    protected override void OnEnable()
    {
        Runtime.KeyBindings.Load();
        _listening = null;
        if (Buttons != null) Buttons.Interactable = true;
        Message.Value = "";
        Refresh();
        UiScaleSlider.SetValueWithoutNotify(UiScale.Percent(Runtime.Prefs));
        UiScaleText.Value = Percents[UiScale.Percent(Runtime.Prefs)];
    }

    /// <summary>The handler of an action's key button: the next key pressed becomes its key.</summary>
    public void Rebind(GameAction action)
    {
        MenuSound.Click();
        _listening = action;
        // The key or click that pressed this button is still down this frame; listen from the next one.
        _listenFrom = Time.FrameCount + 1;
        KeyTexts[(int)action].Value = "PRESS A KEY";
        Message.Value = $"PRESS A KEY FOR {KeyBindings.NameOf(action)}, OR ESC TO CANCEL.";
        if (Buttons != null) Buttons.Interactable = false;
    }

    public void ResetControls()
    {
        MenuSound.Click();
        Runtime.KeyBindings.ResetToDefaults();
        StopListening();
        Message.Value = "EVERY KEY IS BACK TO ITS DEFAULT.";
        Refresh();
    }

    /// <summary>The interface size slider's change handler, in steps of 10 %.</summary>
    public void ChangeUiScale(float percent)
    {
        int p = (int)MathF.Round(percent / UiScale.Step) * UiScale.Step;
        UiScale.Set(Runtime.Prefs, p);
        UiScaleText.Value = Percents[UiScale.Percent(Runtime.Prefs)];
    }

    protected override void Update()
    {
        if (_listening is not { } action || Time.FrameCount < _listenFrom) return;
        var input = Runtime.Input;
        if (!input.AnyKeyDown) return;
        if (input.GetKeyDown(Key.Escape))
        {
            StopListening();
            Message.Value = "";
            Refresh();
            return;
        }
        foreach (var key in AllKeys)
        {
            if (key == Key.None || !input.GetKeyDown(key)) continue;
            Message.Value = Runtime.KeyBindings.TryBind(action, key, out var refusal) ? $"{KeyBindings.NameOf(action)} IS NOW {KeyNames.Of(key).ToUpperInvariant()}." : refusal;
            StopListening();
            Refresh();
            return;
        }
    }

    private void StopListening()
    {
        _listening = null;
        // The key that ended the wait must not press a page button in the same frame: unlock next frame.
        if (Buttons != null) StartCoroutine(UnlockNextFrame());
    }

    private System.Collections.IEnumerator UnlockNextFrame()
    {
        yield return null;
        if (Buttons != null && _listening == null) Buttons.Interactable = true;
    }

    private void Refresh()
    {
        for (int i = 0; i < KeyTexts.Length; i++) KeyTexts[i].Value = KeyNames.Of(Runtime.KeyBindings.Of((GameAction)i));
    }

    private static string[] BuildPercents()
    {
        var all = new string[UiScale.Max + 1];
        for (int i = 0; i < all.Length; i++) all[i] = i.ToString(CultureInfo.InvariantCulture) + " %";
        return all;
    }
}
