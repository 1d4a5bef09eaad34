/*
 * Keeps the sound, music and vibration choices in the store and shows each as a pair of on and off
 * images. The button handlers write the store first, then pass the mute state on or redraw their
 * pair. Start calls UpdateSliders once the level and firefighter are set, so a stored mute reaches
 * their sounds too. UpdateSliders goes through the sound and music handlers, so it also rewrites
 * those two values.
 */
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Interior;

public sealed partial class InteriorGameManager
{
    /// <summary>Sound on (1) or off (0); hands the mute state down to the house's sounds.</summary>
    public void soundBtn(int index)
    {
        Runtime.Prefs.SetFloat(PrefKeys.sound, index);
        if (index is not (0 or 1)) return;
        SetPair(SoundONBttn, SoundOFFBttn, index == 1);
        bool mute = index == 0;
        if (SoundManagerScript.instance != null) SoundManagerScript.instance.MuteSoundAudio(mute);
        InteriorCurrentLevlManager?.Injured_NPC_Audio(mute);
        InteriorPlayerManager?.GetSoundOffCheckScript(mute);
    }

    /// <summary>Music on (1) or off (0).</summary>
    public void musicBtn(int index)
    {
        Runtime.Prefs.SetFloat(PrefKeys.music, index);
        if (index is not (0 or 1)) return;
        SetPair(MusicONBttn, MusicOFFBttn, index == 1);
        if (MusicManagerScript.instance != null) MusicManagerScript.instance.MuteMusicAudio(index == 0);
    }

    /// <summary>Vibration on (0) or off (1).</summary>
    public void VibrationBtn(int index)
    {
        Click();
        Runtime.Prefs.SetInt(PrefKeys.vibration_on_off, index);
        ShowVibration(index);
    }

    /// <summary>Fills the settings panel and turns the stored volumes into exactly on or off.</summary>
    public void UpdateSliders()
    {
        if (SoundsliderUI != null) SoundsliderUI.Value = Runtime.Prefs.GetFloat(PrefKeys.sound, 1f);
        if (musicsliderUI != null) musicsliderUI.Value = Runtime.Prefs.GetFloat(PrefKeys.music, 0.5f);
        // The handler stores the 0 or 1 chosen here: 0.5 becomes 1 and 0.05 becomes 0, which
        // matters because Unmute tests for exactly 0.
        soundBtn(Runtime.Prefs.GetFloat(PrefKeys.sound) > 0.1f ? 1 : 0);
        musicBtn(Runtime.Prefs.GetFloat(PrefKeys.music) > 0.1f ? 1 : 0);
        ShowVibration(Runtime.Prefs.GetInt(PrefKeys.vibration_on_off));
    }

    /// <summary>
    /// Only redraws, with no click or write, so UpdateSliders can use it for the stored value; an
    /// index other than 0 or 1 leaves both images as they were.
    /// </summary>
    private void ShowVibration(int index)
    {
        if (index == 1)
        {
            SetSprite(ViberationOn_Go, VibrationOn_UnSelctSprite);
            SetSprite(ViberationOFF_Go, VibrationOFF_SelctSprite);
        }
        else if (index == 0)
        {
            SetSprite(ViberationOn_Go, VibrationOn_SelctSprite);
            SetSprite(ViberationOFF_Go, VibrationOFF_UnSelctSprite);
        }
    }

    private void SetPair(Image on, Image off, bool isOn)
    {
        SetSprite(on, isOn ? AudioSelectSprite : AudioUnSelectSprite);
        SetSprite(off, isOn ? AudioUnSelectSprite : AudioSelectSprite);
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image != null) image.Sprite = sprite;
    }
}
