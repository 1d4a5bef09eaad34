using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Menu;

public sealed partial class MenuManager
{
    public GameObject? SettingPanel;
    public Slider? SoundSlider, MusicSlider;
    public Image? ViberationOn_Go, ViberationOFF_Go, ButtonGO, SterringGO;
    public Sprite? VibrationOn_SelctSprite, VibrationOn_UnSelctSprite, VibrationOFF_SelctSprite, VibrationOFF_UnSelctSprite;
    public Sprite? ButtonSelctSprite, ButtonUnSelctSprite, SterringSelctSprite, SterringUnSelctSprite;
    /// <summary>The captions pair (on, off): shows which is chosen.</summary>
    public Image? CaptionsOn_Go, CaptionsOFF_Go;

    /// <summary>The controls page of the settings: every action's key and pad button, and the interface scale.</summary>
    public GameObject? ControlsPanel;

    /// <summary>The sound slider's change handler: the click player is unmuted and the new volume stored.</summary>
    public void soundslider(float soundvolm)
    {
        if (SoundManagerScript.instance?.audiosource != null) SoundManagerScript.instance.audiosource.Mute = false;
        Runtime.Prefs.SetFloat(PrefKeys.sound, soundvolm);
    }

    public void musicslider(float musicvolm)
    {
        if (MusicManagerScript.instance?.audiosource != null) MusicManagerScript.instance.audiosource.Mute = false;
        Runtime.Prefs.SetFloat(PrefKeys.music, musicvolm);
    }

    /// <summary>1 turns vibration off, 0 on (the stored key counts "off").</summary>
    public void VibrationBtn(int index)
    {
        Runtime.Prefs.SetInt(PrefKeys.vibration_on_off, index);
        ShowVibration(index);
    }

    /// <summary>1 picks the steering wheel, 0 the buttons; the mission applies it when it starts.</summary>
    public void Controls(int index)
    {
        ShowControls(index);
        Runtime.Prefs.SetInt(PrefKeys.control, index);
    }

    /// <summary>1 switches the sound captions off, 0 on; stored at once and read by every scene.</summary>
    public void CaptionsBtn(int index)
    {
        Runtime.Prefs.SetInt(PrefKeys.fr_captions_off, index == 1 ? 1 : 0);
        ShowCaptions(index);
    }

    /// <summary>Handler of "watch the intro": plays the opening cut scene again, which ends in this menu.</summary>
    public void WatchIntro()
    {
        MenuSound.Click();
        Runtime.Platform.LogEvent("MainMenu", "ButtonClick", "WatchIntro");
        Runtime.Scenes.LoadScene(SceneNames.CutScene);
    }

    private void ShowCaptions(int index)
    {
        if (CaptionsOn_Go == null || CaptionsOFF_Go == null) return;
        CaptionsOn_Go.Sprite = index == 1 ? ButtonUnSelctSprite : ButtonSelctSprite;
        CaptionsOFF_Go.Sprite = index == 1 ? ButtonSelctSprite : ButtonUnSelctSprite;
    }

    public void ControlsCheck() => ShowControls(Runtime.Prefs.GetInt(PrefKeys.control));

    /// <summary>The settings controls from the store; writes nothing.</summary>
    public void UpdateSliders()
    {
        SoundSlider?.SetValueWithoutNotify(Runtime.Prefs.GetFloat(PrefKeys.sound, 1f));
        MusicSlider?.SetValueWithoutNotify(Runtime.Prefs.GetFloat(PrefKeys.music, 0.5f));
        ShowVibration(Runtime.Prefs.GetInt(PrefKeys.vibration_on_off));
        ShowCaptions(Runtime.Prefs.GetInt(PrefKeys.fr_captions_off));
    }

    public void OpenSettingpanel()
    {
        MenuSound.Click();
        UpdateSliders();
        SettingPanel?.SetActive(true);
        Runtime.Platform.HideBanner();
        Runtime.Platform.ShowMREC();
        Runtime.Platform.LogEvent("MainMenu", "ButtonClick", "Setting");
    }

    /// <summary>Every control stored its value as it changed; closing only hides the panel.</summary>
    public void CloseSettingpanel()
    {
        MenuSound.Click();
        StartLengthyLoading();
        ControlsPanel?.SetActive(false);
        SettingPanel?.SetActive(false);
    }

    public void SaveSetting() => CloseSettingpanel();

    /// <summary>The settings panel's privacy button: the consent form again, over the panel.</summary>
    public void PrivacyChoices()
    {
        MenuSound.Click();
        Runtime.Platform.Ads?.ShowConsentForm();
    }

    public void OpenControls()
    {
        MenuSound.Click();
        ControlsPanel?.SetActive(true);
    }

    public void CloseControls()
    {
        MenuSound.Click();
        ControlsPanel?.SetActive(false);
    }

    private void ShowVibration(int index)
    {
        if (ViberationOn_Go == null || ViberationOFF_Go == null) return;
        if (index == 1)
        {
            ViberationOn_Go.Sprite = VibrationOn_UnSelctSprite;
            ViberationOFF_Go.Sprite = VibrationOFF_SelctSprite;
        }
        else if (index == 0)
        {
            ViberationOn_Go.Sprite = VibrationOn_SelctSprite;
            ViberationOFF_Go.Sprite = VibrationOFF_UnSelctSprite;
        }
    }

    private void ShowControls(int index)
    {
        if (ButtonGO == null || SterringGO == null) return;
        if (index == 1)
        {
            SterringGO.Sprite = SterringSelctSprite;
            ButtonGO.Sprite = ButtonUnSelctSprite;
        }
        else if (index == 0)
        {
            ButtonGO.Sprite = ButtonSelctSprite;
            SterringGO.Sprite = SterringUnSelctSprite;
        }
    }
}
