using FireRescue.Engine;
using FireRescue.Engine.Audio;

namespace FireRescue.Game.Foundation;

/// <summary>
/// Short captions for the sounds that carry meaning, for players who play without sound: the caption bar near
/// the bottom of the screen shows the newest one while its sound plays. Off when the player switched captions off
/// in the settings ("fr_captions_off" = 1).
/// </summary>
public static class Captions
{
    public const string Siren = "[siren wailing]";
    public const string CryForHelp = "[someone cries for help]";
    public const string DoorCracks = "[door cracks]";
    public const string FireOut = "[fire hisses out]";
    public const string PhoneRinging = "[phone ringing]";
    public const string AlarmBell = "[alarm bell]";
    public const string Footsteps = "[footsteps]";

    /// <summary>How long a caption stays, whatever its sound's length: long enough to read, short enough to clear.</summary>
    public const float MinSeconds = 1.5f, MaxSeconds = 4f;

    public static bool Enabled(Runtime runtime) => runtime.Prefs.GetInt(PrefKeys.fr_captions_off) == 0;

    /// <summary>Shows <paramref name="text"/> for as long as <paramref name="clip"/> plays (clamped).</summary>
    public static void Show(Runtime runtime, string text, AudioClip? clip) => Show(runtime, text, clip?.Length ?? MinSeconds);

    public static void Show(Runtime runtime, string text, float seconds)
    {
        if (!Enabled(runtime)) return;
        CaptionBar.For(runtime).Show(text, Math.Clamp(seconds, MinSeconds, MaxSeconds));
    }
}
