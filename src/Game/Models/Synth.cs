using FireRescue.Engine.Audio;

namespace FireRescue.Game.Models;

/// <summary>
/// The game's sound presets, made as PCM with the engine's <see cref="ToneBuilder"/> from a seed: the same seed
/// gives the same samples. Loops (siren, engine, crackle, spray, music) are cut to whole periods so they repeat
/// without a click. <see cref="Sounds"/> holds the clips the scenes share.
/// </summary>
public static class Synth
{
    public const int DefaultSampleRate = SoundRate.Default;

    /// <summary>Rate the game's sounds are made at: the sound device's own once one is open (see <see cref="SoundRate"/>).</summary>
    public static int SampleRate => SoundRate.Preferred;

    /// <summary>A short interface click.</summary>
    public static AudioClip Click(int seed = 1, string name = "click")
    {
        var b = new ToneBuilder(0.06f, SampleRate, seed);
        b.Tone(0, 0.05f, 1800, 900, 0.6f, Waveform.Sine, 0.001f, 0.04f);
        b.Noise(0, 0.015f, 0.35f, 0.2f, 0.001f, 0.01f);
        return b.Normalize(0.8f).Build(name);
    }

    /// <summary>Notes one after another (frequencies in hertz, 0 for a rest), each ringing a little into the next.</summary>
    public static AudioClip Jingle(string name, float[] notesHz, float noteSeconds, Waveform wave = Waveform.Triangle, int seed = 1)
    {
        float ring = noteSeconds * 1.6f;
        var b = new ToneBuilder(notesHz.Length * noteSeconds + ring, SampleRate, seed);
        for (int i = 0; i < notesHz.Length; i++)
        {
            if (notesHz[i] <= 0) continue;
            b.Tone(i * noteSeconds, ring, notesHz[i], notesHz[i], 0.5f, wave, 0.004f, ring * 0.8f);
            b.Tone(i * noteSeconds, ring, notesHz[i] * 2, notesHz[i] * 2, 0.12f, Waveform.Sine, 0.004f, ring * 0.8f);
        }
        return b.Normalize(0.85f).Build(name);
    }

    /// <summary>A rising major arpeggio ending on a held chord note.</summary>
    public static AudioClip SuccessJingle(string name = "levelcomplete") =>
        Jingle(name, new[] { Note(60), Note(64), Note(67), Note(72), 0, Note(72) }, 0.13f);

    /// <summary>A falling minor line.</summary>
    public static AudioClip FailJingle(string name = "levelfailed") =>
        Jingle(name, new[] { Note(67), Note(63), Note(60), Note(55) }, 0.22f, Waveform.Sawtooth);

    /// <summary>An emergency wail rising and falling <paramref name="cyclesPerSecond"/> times a second.</summary>
    public static AudioClip Siren(float seconds = 4f, float cyclesPerSecond = 0.5f, int seed = 1, string name = "siren")
    {
        float len = WholePeriods(seconds, cyclesPerSecond);
        var b = new ToneBuilder(len, SampleRate, seed);
        b.Warble(0, len, 650, 1350, cyclesPerSecond, 0.7f, Waveform.Square, 0, 0);
        b.Warble(0, len, 650, 1350, cyclesPerSecond, 0.3f, Waveform.Sine, 0, 0);
        return b.Normalize(0.6f).Build(name);
    }

    /// <summary>Burning wood: a low roar with random pops.</summary>
    public static AudioClip Crackle(float seconds = 3f, int seed = 1, string name = "crackle")
    {
        var b = new ToneBuilder(seconds, SampleRate, seed);
        b.Noise(0, seconds, 0.25f, 0.97f, 0, 0);
        b.Crackle(0, seconds, 14f, 0.8f);
        return b.Normalize(0.7f).Build(name);
    }

    /// <summary>An engine idling at about <paramref name="baseHz"/>: a buzzing fundamental with harmonics and rumble.</summary>
    public static AudioClip EngineHum(float seconds = 2f, float baseHz = 48f, int seed = 1, string name = "engine")
    {
        float len = WholePeriods(seconds, baseHz);
        var b = new ToneBuilder(len, SampleRate, seed);
        b.Tone(0, len, baseHz, baseHz, 0.6f, Waveform.Sawtooth, 0, 0);
        b.Tone(0, len, baseHz * 2, baseHz * 2, 0.25f, Waveform.Square, 0, 0);
        b.Tone(0, len, baseHz * 0.5f, baseHz * 0.5f, 0.35f, Waveform.Sine, 0, 0);
        b.Noise(0, len, 0.15f, 0.95f, 0, 0);
        return b.Normalize(0.5f).Build(name);
    }

    /// <summary>A person crying for help: a wavering voice-like tone; the seed varies pitch and length.</summary>
    public static AudioClip Cry(int seed = 1, string name = "cry")
    {
        var pick = new ToneBuilderRandom(seed);
        float len = 0.9f + pick.Next() * 0.6f;
        float pitch = 330f + pick.Next() * 140f;
        var b = new ToneBuilder(len + 0.1f, SampleRate, seed);
        b.Warble(0, len, pitch * 0.85f, pitch * 1.2f, 2.5f + pick.Next() * 2f, 0.6f, Waveform.Triangle, 0.05f, 0.3f);
        b.Warble(0, len, pitch * 1.7f, pitch * 2.4f, 2.5f, 0.15f, Waveform.Sine, 0.05f, 0.3f);
        b.Noise(0, len, 0.08f, 0.6f, 0.05f, 0.3f);
        return b.Normalize(0.8f).Build(name);
    }

    /// <summary>A ringing alarm bell.</summary>
    public static AudioClip Alarm(float seconds = 2f, int seed = 1, string name = "alarm")
    {
        var b = new ToneBuilder(seconds, SampleRate, seed);
        for (float t = 0; t + 0.06f <= seconds; t += 0.07f) b.Tone(t, 0.06f, 2200, 2100, 0.5f, Waveform.Square, 0.002f, 0.04f);
        return b.Normalize(0.6f).Build(name);
    }

    /// <summary>Footsteps, <paramref name="steps"/> dull thuds.</summary>
    public static AudioClip Footsteps(int steps = 4, int seed = 1, string name = "steps")
    {
        float gap = 0.45f;
        var b = new ToneBuilder(steps * gap, SampleRate, seed);
        for (int i = 0; i < steps; i++)
        {
            b.Noise(i * gap, 0.08f, 0.6f, 0.9f, 0.002f, 0.07f);
            b.Tone(i * gap, 0.06f, 110, 60, 0.4f, Waveform.Sine, 0.002f, 0.05f);
        }
        return b.Normalize(0.7f).Build(name);
    }

    /// <summary>A dull body blow: a vehicle running into a post, a wall, another car.</summary>
    public static AudioClip Thud(int seed = 1, string name = "thud")
    {
        var b = new ToneBuilder(0.35f, DefaultSampleRate, seed);
        b.Tone(0, 0.3f, 90, 40, 0.9f, Waveform.Sine, 0.002f, 0.25f);
        b.Noise(0, 0.12f, 0.7f, 0.5f, 0.001f, 0.1f);
        return b.Normalize(0.8f).Build(name);
    }

    /// <summary>An axe biting into wood: a sharp crack over a short knock.</summary>
    public static AudioClip Chop(int seed = 1, string name = "chop")
    {
        var b = new ToneBuilder(0.3f, DefaultSampleRate, seed);
        b.Noise(0, 0.06f, 0.9f, 0.95f, 0.0005f, 0.05f);
        b.Tone(0, 0.16f, 220, 120, 0.6f, Waveform.Triangle, 0.001f, 0.14f);
        return b.Normalize(0.8f).Build(name);
    }

    /// <summary>A water jet's hiss.</summary>
    public static AudioClip Spray(float seconds = 2f, int seed = 1, string name = "spray")
    {
        var b = new ToneBuilder(seconds, SampleRate, seed);
        b.Noise(0, seconds, 0.5f, 0.3f, 0, 0);
        b.Noise(0, seconds, 0.3f, 0.9f, 0, 0);
        return b.Normalize(0.5f).Build(name);
    }

    /// <summary>
    /// A looping tune: a bass line on a four-chord progression and a melody picked from the pentatonic scale by
    /// the seed, at <paramref name="bpm"/> beats a minute for <paramref name="bars"/> bars of four beats.
    /// </summary>
    public static AudioClip Music(int seed = 1, float bpm = 112f, int bars = 8, int rootNote = 57, string name = "music")
    {
        float beat = 60f / bpm;
        float len = bars * 4 * beat;
        var b = new ToneBuilder(len, SampleRate, seed);
        var pick = new ToneBuilderRandom(seed);
        int[] progression = { 0, 5, 7, 3 };
        int[] scale = { 0, 2, 4, 7, 9, 12, 14, 16 };
        for (int bar = 0; bar < bars; bar++)
        {
            int chord = rootNote + progression[bar % progression.Length];
            for (int q = 0; q < 4; q++)
            {
                float t = (bar * 4 + q) * beat;
                b.Tone(t, beat * 0.9f, Note(chord - 12), Note(chord - 12), 0.35f, Waveform.Triangle, 0.01f, beat * 0.5f);
                if (q % 2 == 1) b.Noise(t, 0.05f, 0.12f, 0.1f, 0.001f, 0.04f);
            }
            for (int e = 0; e < 8; e++)
            {
                if (pick.Next() < 0.25f) continue;
                float t = (bar * 4 + e * 0.5f) * beat;
                int n = chord + scale[(int)(pick.Next() * scale.Length)];
                b.Tone(t, beat * 0.45f, Note(n), Note(n), 0.22f, Waveform.Square, 0.005f, beat * 0.3f);
            }
        }
        return b.Normalize(0.6f).Build(name);
    }

    /// <summary>Frequency of a MIDI note number (69 is 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static float WholePeriods(float seconds, float hz)
    {
        float periods = MathF.Max(1f, MathF.Round(seconds * hz));
        return periods / hz;
    }

    /// <summary>The picks that shape a preset (pitch, length), apart from the builder's noise.</summary>
    private struct ToneBuilderRandom
    {
        private uint _state;
        public ToneBuilderRandom(int seed) => _state = (uint)seed * 2654435761u + 1u;

        public float Next()
        {
            _state = _state * 1664525u + 1013904223u;
            return (_state >> 8) * (1f / 16777216f);
        }
    }
}
