using FireRescue.Engine;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Platform;

/// <summary>The settings chip for the on-screen controls: each click goes on to the next of auto, always, never, stored at once.</summary>
public sealed class OnScreenControlsSetting : Component
{
    /// <summary>What the chip reads for each mode, in <see cref="OnScreenControls"/>'s order.</summary>
    public static readonly string[] Names = ["AUTO", "ALWAYS", "NEVER"];

    public Text? Caption;

    protected override void OnEnable() => Show();

    /// <summary>Goes on to the next mode and stores it.</summary>
    public void Next()
    {
        int mode = (Mode + 1) % Names.Length;
        Runtime.Prefs.SetInt(PrefKeys.fr_onscreen_controls, mode);
        Runtime.Prefs.Save();
        Show();
    }

    /// <summary>The stored mode, an out-of-range value read as auto.</summary>
    public int Mode
    {
        get
        {
            int m = Runtime.Prefs.GetInt(PrefKeys.fr_onscreen_controls);
            return m is >= 0 and < 3 ? m : OnScreenControls.Auto;
        }
    }

    private void Show()
    {
        if (Caption != null) Caption.Value = Names[Mode];
    }
}
