/*
 * Drives one audio backend per check through its voice calls and compares the handles and voice
 * counts it reports with expected values. Both checks build their clips with Tone and dispose the
 * backend on leaving. No result depends on the device being available, which is only printed.
 */
using FireRescue.Engine.Audio;
using FireRescue.Engine.Raylib;

namespace FireRescue.ChildChecks;

/// <summary>The sound device: whether or not this machine has a sound card, every call the engine makes runs.</summary>
internal static class AudioChecks
{
    /// <summary>
    /// Steps the sine by 0.1 radian per sample, about 702 Hz at 44100 samples a second, at half
    /// amplitude; 0.1 s gives 4410 samples.
    /// </summary>
    private static AudioClip Tone(float seconds) =>
        AudioClip.Create("tone", 44100, Enumerable.Range(0, (int)(44100 * seconds)).Select(i => MathF.Sin(i * 0.1f) * 0.5f).ToArray());

    public static int EveryVoiceCall(string[] args)
    {
        var log = new StringWriter();
        using var audio = new AudioBackend(log);
        Console.WriteLine($"available {audio.Available}");
        if (!audio.Available)
            Console.WriteLine($"log {log.ToString().Trim()}");
        AudioClip clip = Tone(0.1f), empty = AudioClip.Create("empty", 22050, []);

        int once = audio.CreateVoice(clip), loop = audio.CreateVoice(clip), silent = audio.CreateVoice(empty);
        audio.SetLoop(loop, true);
        audio.SetVolume(loop, 0.2f);
        audio.SetPitch(loop, 1.5f);
        audio.Play(once, 0f);
        audio.Play(loop, 0.05f);
        audio.Play(silent, 0f);
        audio.Pause(loop);
        audio.Update(1f / 60f);
        audio.Resume(loop);
        audio.SetLoop(loop, false);
        audio.Stop(loop);
        audio.DestroyVoice(once);
        // Destroying the same handle twice, then playing one never handed out, must neither throw
        // nor disturb the count.
        audio.DestroyVoice(once);
        audio.Play(12345, 0f);

        CheckFailed.Unless(!audio.IsPlaying(once), "a destroyed voice still plays");
        // Three voices were created and one destroyed, so the repeated destroy must not count
        // again.
        CheckFailed.Unless(audio.VoiceCount == 2, $"{audio.VoiceCount} voices, expected 2");
        audio.Unload(clip);
        // Unloading drops the looping voice with its clip; the voice on the empty clip remains.
        CheckFailed.Unless(audio.VoiceCount == 1, $"{audio.VoiceCount} voices after unloading the clip, expected 1");
        return 0;
    }

    public static int FreedHandlesAreGivenOutAgain(string[] args)
    {
        using var audio = new AudioBackend(TextWriter.Null);
        AudioClip clip = Tone(0.01f);
        int a = audio.CreateVoice(clip), b = audio.CreateVoice(clip);

        audio.DestroyVoice(a);

        // The second voice is still live here, so only the first handle is free for reuse.
        CheckFailed.Unless(audio.CreateVoice(clip) == a, "a freed handle was not given out again");
        CheckFailed.Unless(a != b, "two live voices share a handle");
        return 0;
    }
}
