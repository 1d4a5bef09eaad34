using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using FireRescue.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

/// <summary>
/// Keeping time with the device. Some outputs take sound as fast as it is fed (ALSA's null device, a broken
/// sink): the mixer thread then spins a whole core. Half a second of silence is played when the device opens;
/// a watcher thread sees whether it lasted, and if it ended within a fifth of a second the device is closed and
/// the game runs silent, with one line saying why. Music streams are fed no faster than the wall clock.
/// </summary>
public sealed unsafe partial class AudioBackend
{
    private const float ProbeSeconds = 0.5f;
    private const double ProbeVerdictSeconds = 0.2;
    // Streams may run this far ahead of the clock: a device's buffers, with room to spare.
    private const float StreamLeadSeconds = 0.5f;

    private static readonly Regex RateLine = new(@"Sample rate:\s*(\d+)\s*->\s*(\d+)", RegexOptions.CultureInvariant);
    // Written by raylib's log callback while the device opens, on the opening thread.
    [ThreadStatic] private static int t_openedRate;

    private ClipData? _probe;
    private volatile int _probeVerdict; // 0 pending, 1 keeps time, 2 too fast
    private double _probeEndedMs;

    /// <summary>Samples a second the device mixes at (0 when unknown or silent).</summary>
    public int DeviceSampleRate { get; private set; }

    /// <summary>Opens the device with raylib's log turned to us for the length of the call, to learn its rate.</summary>
    private static bool OpenDevice(out int sampleRate)
    {
        t_openedRate = 0;
        RL.SetTraceLogLevel(TraceLogLevel.Info);
        RL.SetTraceLogCallback(&OnOpenLog);
        try
        {
            NativeStderr.Muted(RL.InitAudioDevice);
        }
        finally
        {
            RL.SetTraceLogCallback(null);
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        sampleRate = t_openedRate;
        return RL.IsAudioDeviceReady();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnOpenLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string line = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            Match m = RateLine.Match(line);
            // "device rate -> backend rate": the first is what raylib mixes at.
            if (m.Success && int.TryParse(m.Groups[1].Value, out int rate))
                t_openedRate = rate;
        }
        catch (Exception)
        {
            // A line we cannot read tells us nothing; the rate stays unknown.
        }
    }

    /// <summary>Plays half a second of silence and watches, off the game thread, how long the device takes.</summary>
    private void StartProbe()
    {
        int rate = DeviceSampleRate > 0 ? DeviceSampleRate : SoundRate.Default;
        _probe = new ClipData(AudioClip.Create("probe", rate, new float[(int)(rate * ProbeSeconds)]), device: true);
        if (!_probe.HasSound)
        {
            _probeVerdict = 1;
            return;
        }
        RL.SetSoundVolume(_probe.Sound, 0f);
        RL.PlaySound(_probe.Sound);
        Sound sound = _probe.Sound;
        var watcher = new Thread(() => WatchProbe(sound)) { IsBackground = true, Name = "audio clock probe" };
        watcher.Start();
    }

    private void WatchProbe(Sound sound)
    {
        long start = Stopwatch.GetTimestamp();
        while (true)
        {
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (!RL.IsSoundPlaying(sound))
            {
                _probeEndedMs = ms;
                _probeVerdict = ms < ProbeVerdictSeconds * 1000 ? 2 : 1;
                return;
            }
            if (ms >= ProbeVerdictSeconds * 1000)
            {
                _probeVerdict = 1;
                return;
            }
            Thread.Sleep(2);
        }
    }

    /// <summary>Acts on the probe's verdict once it is in (on the game thread, from <see cref="Update"/>).</summary>
    private void CheckProbe()
    {
        int verdict = _probeVerdict;
        if (verdict == 0 || _probe == null)
            return;
        ClipData probe = _probe;
        _probe = null;
        if (verdict == 1)
        {
            RL.StopSound(probe.Sound);
            probe.Free();
            return;
        }
        probe.Free();
        GoSilent($"audio: the sound device does not play in real time (half a second of sound ended after {_probeEndedMs:0} ms at {DeviceSampleRate} Hz); the game runs silent");
    }

    /// <summary>Frees everything on the device and closes it; every call from now on does nothing.</summary>
    private void GoSilent(string reason)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].InUse)
                _voices[i].Release();
        }
        foreach (ClipData c in _clips.Values)
            c.Free();
        RL.CloseAudioDevice();
        Available = false;
        _log.WriteLine(reason);
        DeviceSampleRate = 0;
    }

    /// <summary>True when a stream has been fed further ahead of the wall clock than a device's buffers hold.</summary>
    private static bool StreamAhead(Voice v, float realDeltaSeconds)
    {
        if (v.Paused)
            return false;
        v.ClockSeconds += realDeltaSeconds * v.Pitch;
        float played = RL.GetMusicTimePlayed(v.Music);
        if (played + 1e-3f < v.LastPlayed)
            v.Laps += v.Clip.Seconds; // a looping stream came round
        v.LastPlayed = played;
        return v.Laps + played > v.StartSeconds + v.ClockSeconds + StreamLeadSeconds;
    }
}
