/*
 * Holds what the device keeps for each clip and each voice. A voice plays its clip through a sound
 * alias or a music stream, each made on first need and kept until Release. Both borrow from the
 * clip, the alias its samples and the stream its native WAV bytes, so voices must be released
 * before their clip is freed.
 */
using FireRescue.Engine.Audio;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

public sealed unsafe partial class AudioBackend
{
    private enum Backing
    {
        None,
        Alias,
        Music,
    }

    // A clip on the device: the base sound every alias shares, and the WAV image music streams read in place.
    private sealed class ClipData
    {
        public readonly byte[] Wav;
        public readonly float Seconds;
        public Sound Sound;
        public bool HasSound;
        public byte* NativeWav;

        public ClipData(AudioClip clip, bool device)
        {
            Wav = WavEncoder.Encode(clip.ToPcm16(), clip.SampleRate);
            Seconds = clip.Length;
            // Without a device, or with an empty clip, HasSound stays false, and Play checks that
            // before it touches a backing.
            if (!device || clip.SampleCount == 0)
                return;
            Wave wave;
            fixed (byte* p = Wav)
            fixed (byte* ext = ".wav\0"u8)
                wave = RL.LoadWaveFromMemory((sbyte*)ext, p, Wav.Length);
            Sound = RL.LoadSoundFromWave(wave);
            RL.UnloadWave(wave);
            HasSound = RL.IsSoundValid(Sound);
        }

        /// <summary>
        /// The stream goes on reading this memory while it plays, so it needs a fixed address that
        /// a managed array lacks once unpinned. One copy serves all of the clip's streams.
        /// </summary>
        public byte* Native()
        {
            if (NativeWav == null)
            {
                NativeWav = (byte*)NativeMemory.Alloc((nuint)Wav.Length);
                Wav.CopyTo(new Span<byte>(NativeWav, Wav.Length));
            }
            return NativeWav;
        }

        /// <summary>
        /// Clearing the fields makes a second call harmless, as when Dispose follows GoSilent.
        /// </summary>
        public void Free()
        {
            if (HasSound)
                RL.UnloadSound(Sound);
            HasSound = false;
            Sound = default;
            if (NativeWav != null)
                NativeMemory.Free(NativeWav);
            NativeWav = null;
        }
    }

    private sealed class Voice
    {
        public ClipData Clip = null!;
        public bool InUse, Loop, Paused, Wanted;
        public float Volume = 1f, Pitch = 1f;
        public Backing Playing;
        public Sound Alias;
        public bool HasAlias;
        public Music Music;
        public bool HasMusic;
        // Pacing of a stream: where it started, real seconds (times pitch) since, and loops the device reported.
        public float StartSeconds, ClockSeconds, Laps, LastPlayed;

        /// <summary>
        /// LastPlayed must move with the start: left at 9 s from an earlier play, a start at 2 s
        /// would look like a finished loop and add a lap.
        /// </summary>
        public void StartClock(float start)
        {
            StartSeconds = start;
            ClockSeconds = Laps = 0f;
            LastPlayed = start;
        }

        /// <summary>
        /// Leaves HasAlias and HasMusic alone, so Release must have cleared them first or the voice
        /// would play its previous clip.
        /// </summary>
        public void Reset(ClipData clip)
        {
            Clip = clip;
            InUse = true;
            Loop = Paused = Wanted = false;
            Volume = Pitch = 1f;
            Playing = Backing.None;
        }

        public void EnsureAlias()
        {
            if (HasAlias)
                return;
            Alias = RL.LoadSoundAlias(Clip.Sound);
            HasAlias = true;
        }

        /// <summary>
        /// False when raylib rejects the stream, and Play then falls back to an alias.
        /// </summary>
        public bool EnsureMusic()
        {
            if (HasMusic)
                return true;
            fixed (byte* ext = ".wav\0"u8)
                Music = RL.LoadMusicStreamFromMemory((sbyte*)ext, Clip.Native(), Clip.Wav.Length);
            HasMusic = RL.IsMusicValid(Music);
            if (HasMusic)
            {
                Music m = Music;
                m.Looping = Loop;
                Music = m;
            }
            return HasMusic;
        }

        /// <summary>
        /// Levels set before a backing exists wait in the fields, so Play calls this again once it
        /// has made one.
        /// </summary>
        public void ApplyLevels()
        {
            if (HasAlias)
            {
                RL.SetSoundVolume(Alias, Volume);
                RL.SetSoundPitch(Alias, Pitch);
            }
            if (HasMusic)
            {
                RL.SetMusicVolume(Music, Volume);
                RL.SetMusicPitch(Music, Pitch);
            }
        }

        /// <summary>
        /// The alias or stream stays loaded for the next Play.
        /// </summary>
        public void StopBacking()
        {
            if (Playing == Backing.Alias)
                RL.StopSound(Alias);
            else if (Playing == Backing.Music)
                RL.StopMusicStream(Music);
            Playing = Backing.None;
            Paused = false;
        }

        public void Release()
        {
            StopBacking();
            if (HasAlias)
                RL.UnloadSoundAlias(Alias);
            if (HasMusic)
                RL.UnloadMusicStream(Music);
            HasAlias = HasMusic = false;
        }
    }
}
