using FireRescue.Engine.Audio;

namespace FireRescue.Game.Models;

/// <summary>
/// The game's sounds, made in code once and shared by every scene. Each is made when first played, so a scene
/// pays only for the sounds it uses (the menu's music is never made in a mission that does not reach the menu).
/// </summary>
public static class Sounds
{
    private static AudioClip? _click, _complete, _failed, _siren, _engine, _crackle, _menuMusic, _missionMusic;
    private static AudioClip[]? _cries;
    private static AudioClip? _alarm, _footsteps, _phone;
    private static AudioClip? _thud, _chop, _step;

    public static AudioClip Thud => _thud ??= Synth.Thud();
    public static AudioClip Chop => _chop ??= Synth.Chop();
    /// <summary>One footstep; the walk plays it at each stride.</summary>
    public static AudioClip Step => _step ??= Synth.Footsteps(steps: 1, name: "step");

    public static AudioClip Click => _click ??= Later("click", () => Synth.Click());
    public static AudioClip LevelComplete => _complete ??= Later("levelcomplete", () => Synth.SuccessJingle());
    public static AudioClip LevelFailed => _failed ??= Later("levelfailed", () => Synth.FailJingle());
    public static AudioClip Siren => _siren ??= Later("siren", () => Synth.Siren());
    public static AudioClip EngineHum => _engine ??= Later("engine", () => Synth.EngineHum());
    public static AudioClip Crackle => _crackle ??= Later("crackle", () => Synth.Crackle());
    /// <summary>A gentle, longer loop for the menus and result screens.</summary>
    public static AudioClip MenuMusic => _menuMusic ??= Later("menu_music", () => Synth.Music(seed: 3, bpm: 96f, bars: 16, rootNote: 55, name: "menu_music"));
    /// <summary>A brisker loop for the missions.</summary>
    public static AudioClip MissionMusic => _missionMusic ??= Later("mission_music", () => Synth.Music(seed: 11, bpm: 120f, bars: 16, rootNote: 57, name: "mission_music"));

    /// <summary>The station's alarm bell that opens the cut scene.</summary>
    public static AudioClip StationAlarm => _alarm ??= Later("alarm", () => Synth.Alarm(2.5f));
    public static AudioClip Footsteps => _footsteps ??= Later("footsteps", () => Synth.Footsteps(8, 2, "footsteps"));
    /// <summary>An old desk phone: two bursts of a warbling bell, a pause, and again.</summary>
    public static AudioClip PhoneRing => _phone ??= Later("phone_ring", MakePhoneRing);

    /// <summary>A voice line's babble (see <see cref="VoiceBabble"/>); made by the scene that speaks it.</summary>
    public static AudioClip Voice(string line, float pitchHz, int seed, string name) => Later(name, () => VoiceBabble.Make(line, pitchHz, seed, name));

    private static AudioClip MakePhoneRing()
    {
        var b = new ToneBuilder(4f, Synth.SampleRate, 4);
        for (int ring = 0; ring < 2; ring++)
            for (int burst = 0; burst < 2; burst++)
            {
                float t = ring * 2f + burst * 0.6f;
                b.Warble(t, 0.4f, 880f, 1020f, 22f, 0.5f, Waveform.Square, 0.005f, 0.03f);
                b.Warble(t, 0.4f, 1320f, 1500f, 22f, 0.2f, Waveform.Sine, 0.005f, 0.03f);
            }
        return b.Normalize(0.7f).Build("phone_ring");
    }

    public static AudioClip[] Cries => _cries ??= new[]
    {
        Later("cry_a", () => Synth.Cry(1, "cry_a")), Later("cry_b", () => Synth.Cry(2, "cry_b")), Later("cry_c", () => Synth.Cry(3, "cry_c")),
    };

    private static AudioClip Later(string name, Func<AudioClip> make) => AudioClip.Deferred(name, make);
}
