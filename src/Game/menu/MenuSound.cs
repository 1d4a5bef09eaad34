using FireRescue.Game.Foundation;

namespace FireRescue.Game.Menu;

/// <summary>The click every menu button plays first, when the sound player exists.</summary>
internal static class MenuSound
{
    public static void Click()
    {
        if (SoundManagerScript.instance != null) SoundManagerScript.instance.PlayButtonSound();
    }
}
