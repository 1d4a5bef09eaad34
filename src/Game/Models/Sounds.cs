using FireRescue.Engine.Audio;

namespace FireRescue.Game.Models;

/// <summary>The game's sounds, made in code once and shared by every scene.</summary>
public static class Sounds
{
    private static AudioClip? _click, _complete, _failed, _siren, _engine, _crackle, _menuMusic, _missionMusic;
    private static AudioClip[]? _cries;
    private static AudioClip? _thud, _chop, _step;

    public static AudioClip Thud => _thud ??= Synth.Thud();
    public static AudioClip Chop => _chop ??= Synth.Chop();
    /// <summary>One footstep; the walk plays it at each stride.</summary>
    public static AudioClip Step => _step ??= Synth.Footsteps(steps: 1, name: "step");

    public static AudioClip Click => _click ??= Synth.Click();
    public static AudioClip LevelComplete => _complete ??= Synth.SuccessJingle();
    public static AudioClip LevelFailed => _failed ??= Synth.FailJingle();
    public static AudioClip Siren => _siren ??= Synth.Siren();
    public static AudioClip EngineHum => _engine ??= Synth.EngineHum();
    public static AudioClip Crackle => _crackle ??= Synth.Crackle();
    /// <summary>A gentle, longer loop for the menus and result screens.</summary>
    public static AudioClip MenuMusic => _menuMusic ??= Synth.Music(seed: 3, bpm: 96f, bars: 16, rootNote: 55, name: "menu_music");
    /// <summary>A brisker loop for the missions.</summary>
    public static AudioClip MissionMusic => _missionMusic ??= Synth.Music(seed: 11, bpm: 120f, bars: 16, rootNote: 57, name: "mission_music");

    public static AudioClip[] Cries => _cries ??= new[] { Synth.Cry(1, "cry_a"), Synth.Cry(2, "cry_b"), Synth.Cry(3, "cry_c") };
}
