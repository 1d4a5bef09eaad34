using FireRescue.Engine.Audio;

namespace FireRescue.Game.Models;

/// <summary>
/// A radio voice made in code: one pitched, buzzy syllable per word of the caption, with a breath of noise at
/// each word's start, longer pauses at commas and full stops, and the hiss and crackle of a handset under it.
/// It carries the rhythm and the tone of a line, not its words; the caption carries the words.
/// </summary>
public static class VoiceBabble
{
    private const float Gap = 0.05f, CommaPause = 0.22f, StopPause = 0.4f;

    /// <summary>The seconds <see cref="Make"/> takes for <paramref name="line"/>.</summary>
    public static float Length(string line)
    {
        float t = 0.15f;
        foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries)) t += WordSeconds(word) + Gap + Pause(word);
        return t + 0.15f;
    }

    public static AudioClip Make(string line, float pitchHz, int seed, string name)
    {
        var b = new ToneBuilder(Length(line), Synth.SampleRate, seed);
        float t = 0.15f;
        int i = 0;
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var word in words)
        {
            float d = WordSeconds(word);
            // The line rises a little on questions and falls towards the end of a sentence.
            bool question = word.EndsWith('?');
            float lift = question ? 1.18f : 1f - 0.12f * i / Math.Max(1, words.Length - 1);
            float from = pitchHz * lift * (1f + 0.06f * (i % 3 - 1)), to = from * (question ? 1.15f : 0.93f);
            b.Noise(t, 0.03f, 0.25f, 0.3f, 0.002f, 0.02f);
            b.Tone(t + 0.02f, d, from, to, 0.45f, Waveform.Square, 0.01f, 0.04f);
            b.Tone(t + 0.02f, d, from * 2f, to * 2f, 0.15f, Waveform.Triangle, 0.01f, 0.04f);
            t += d + Gap + Pause(word);
            i++;
        }
        b.Noise(0, b.Seconds, 0.05f, 0.2f, 0.05f, 0.1f);
        b.Crackle(0, b.Seconds, 6f, 0.12f);
        return b.Normalize(0.7f).Build(name);
    }

    private static float WordSeconds(string word) => 0.08f + 0.035f * Math.Min(word.Length, 10);

    private static float Pause(string word) =>
        word.EndsWith('.') || word.EndsWith('!') || word.EndsWith('?') ? StopPause : word.EndsWith(',') ? CommaPause : 0f;
}
