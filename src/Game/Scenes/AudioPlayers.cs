/*
 * Sets up the caption bar, then checks the sound and music players separately, building an object
 * with an audio source and its clips for each one that does not live in the scene's runtime.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Game.Foundation;
using FireRescue.Game.Models;

namespace FireRescue.Game.Scenes;

/// <summary>Makes the persistent audio players when the game starts straight in a scene without the splash.</summary>
public static class AudioPlayers
{
    public static void Ensure(Scene scene)
    {
        CaptionBar.Ensure(scene);
        // With no instance the ?. yields null, and null != true holds, so a missing player and one
        // from another runtime both lead to a new object.
        if (SoundManagerScript.instance?.LivesIn(scene.Runtime) != true)
        {
            var go = scene.CreateObject("SoundManager");
            var src = go.AddComponent<AudioSource>();
            src.PlayOnAwake = false;
            var s = go.AddComponent<SoundManagerScript>();
            s.ButtonSound = Sounds.Click;
            s.LevelComp = Sounds.LevelComplete;
            s.LevelFail = Sounds.LevelFailed;
        }
        if (MusicManagerScript.instance?.LivesIn(scene.Runtime) != true)
        {
            var go = scene.CreateObject("MusicManager");
            var src = go.AddComponent<AudioSource>();
            src.PlayOnAwake = false;
            src.Loop = true;
            var m = go.AddComponent<MusicManagerScript>();
            m.MainGameMusic = Sounds.MissionMusic;
            m.MenuMusic = Sounds.MenuMusic;
        }
    }
}
