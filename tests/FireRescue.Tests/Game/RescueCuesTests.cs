using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Physics;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;
using FireRescue.Game.Scenes.Mission;
using FireRescue.Game.World;

namespace FireRescue.Tests.Game;

/// <summary>The injured people's cries, the bystanders' bubbles and breakable props, on their own and in a mission.</summary>
[Collection("game")]
public class RescueCuesTests
{
    /// <summary>A scene holding a copy of a street level's template, with no mission controller.</summary>
    private static GameFixture BareLevel(int level, Action<GameFixture>? before = null, Action<GameObject>? shape = null)
    {
        var f = new GameFixture();
        FirstLaunch.Apply(f.Runtime.Prefs);
        f.Store.SetInt(PrefKeys.levelselect, level);
        before?.Invoke(f);
        var template = LevelFactory.Build(GameContent.Shipped.Levels.Levels[level]);
        shape?.Invoke(template);
        f.Register("Bare", s => s.CreateObject("Holder").AddComponent<Spawner>().Template = template);
        return f.Load("Bare").Step(1 / 60.0);
    }

    private sealed class Spawner : Component
    {
        public GameObject Template = null!;
        protected override void Start() => Instantiate(Template, Template.Transform.Position, Template.Transform.Rotation);
    }

    [Theory]
    [InlineData(0, 2f, 1f)]
    [InlineData(3, 8f, 1f)]
    [InlineData(3, 8f, 0f)]
    public void APersonCriesForTwoSecondsThenWaitsTheMissionsSilenceUntilPickedUp(int levelSelect, float silence, float sound)
    {
        // Level 3's template (one injured person) under the stored mission the case asks for, with a cry longer
        // than two seconds so the cut shows. The cycle starts on the first frame.
        var f = BareLevel(3, g =>
        {
            g.Store.SetFloat(PrefKeys.sound, sound);
            g.Store.SetInt(PrefKeys.levelselect, levelSelect);
        }, t => t.Transform.Find("Injured0")!.GameObject.GetComponent<RandomSoundPlay>()!.audioclips =
            new[] { AudioClip.Create("long_cry", 100, new float[500]) });
        var person = f.Runtime.Find("Injured0")!;
        var src = person.GetComponent<AudioSource>()!;
        var cries = person.GetComponent<RandomSoundPlay>()!;

        Assert.True(src.IsPlaying);
        Assert.Equal(sound == 0, src.Mute);
        f.Step(1.8);
        Assert.True(src.IsPlaying);
        f.Step(0.3);
        Assert.False(src.IsPlaying);
        f.Step(silence - 0.4);
        Assert.False(src.IsPlaying);
        f.Step(0.4);
        Assert.True(src.IsPlaying);

        cries.soundplay = false;
        f.Step(2.1 + silence + 1);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void EveryCryIsReadyOnTheDeviceBeforeTheFirstOneIsHeard()
    {
        // The window's device encodes and uploads a clip on its first voice: a cry first chosen ten seconds into
        // the mission cost that frame a hitch and 0.7 MB of garbage. Each person's cries are made ready at once,
        // and a device attached after the scene was built (the window opens after it) is handed them too.
        var f = Mission.Start(5);
        var cries = new List<RandomSoundPlay>();
        f.Runtime.Scenes.Active.FindAll(cries);
        Assert.True(cries.Count >= 2, "level 5 has two injured people");
        var wanted = cries.SelectMany(c => c.audioclips).Distinct().ToList();
        Assert.True(wanted.Count >= 2);
        var first = Assert.IsType<NullAudioBackend>(f.Runtime.Audio.Backend);
        Assert.All(wanted, c => Assert.Contains(c, first.Preloaded));

        var later = new NullAudioBackend();
        f.Runtime.Audio.Backend = later;
        Assert.Equal(first.Preloaded.Count, later.Preloaded.Count);
        Assert.All(wanted, c => Assert.Contains(c, later.Preloaded));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKnockedBystanderShowsAFaceAndGetsUpThreeSecondsLater(bool inMission)
    {
        var f = inMission ? Mission.Start(3) : BareLevel(3);
        f.Step(0.1);
        var who = f.Runtime.Find("Bystander0")!;
        var emoji = who.GetComponent<EmojiDisplay>()!;
        var box = who.GetComponent<BoxCollider>()!;
        var anim = who.GetComponent<Animator>()!;
        if (inMission) Mission.Gm.NPCPlayer = who;
        // What the jet's hit does before it asks for the bubble.
        box.Enabled = false;
        anim.SetBool("FallStand", true);
        emoji.PlayEmoji();

        Assert.True(emoji.Emoji!.ActiveSelf);
        Assert.InRange(emoji.FaceIndex, 0, EmojiFaces.Count - 1);
        Assert.Same(EmojiFaces.All[emoji.FaceIndex], emoji.EmojiMat!.Texture);
        f.Step(2.9);
        Assert.True(emoji.Emoji.ActiveSelf);
        Assert.False(box.Enabled);
        f.Step(0.2);
        Assert.False(emoji.Emoji.ActiveSelf);
        Assert.True(box.Enabled);
        Assert.False(anim.GetBool("FallStand"));
        if (inMission) Assert.Null(Mission.Gm.NPCPlayer);
        // Re-armed on the next frame: a second hit shows a bubble again.
        f.Step(0.1);
        box.Enabled = false;
        emoji.PlayEmoji();
        Assert.True(emoji.Emoji.ActiveSelf);
    }

    [Fact]
    public void TheFourteenFacesAreDistinctPicturesInABubble()
    {
        var faces = EmojiFaces.All;
        Assert.Equal(14, faces.Length);
        var seen = new HashSet<string>();
        foreach (var t in faces)
        {
            Assert.Equal(0, t[0, 0].A);
            Assert.Equal(255, t[EmojiFaces.Size / 2, EmojiFaces.Size / 2 - 10].A);
            seen.Add(Convert.ToBase64String(System.Security.Cryptography.SHA1.HashData(
                System.Runtime.InteropServices.MemoryMarshal.AsBytes(t.Pixels.AsSpan()))));
        }
        Assert.Equal(14, seen.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APropLeftToItselfCrushesAfterTwoSecondsAndGoesFifteenSecondsLater(bool destroyAfter)
    {
        var f = new GameFixture();
        GameObject? prop = null;
        destruction? d = null;
        f.Register("Props", s =>
        {
            prop = s.CreateObject("Crate");
            var piece = new GameObject("Piece", prop.Transform);
            piece.Transform.LocalPosition = new System.Numerics.Vector3(0, 1, 0);
            piece.AddComponent<BoxCollider>();
            d = piece.AddComponent<destruction>();
            d.DestroyAftertime = destroyAfter;
            var chunk = new GameObject("Chunk", piece.Transform);
            chunk.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(0.3f);
            chunk.AddComponent<Rigidbody>().Planar = false;
            chunk.SetActive(false);
            d.Chunks = new[] { chunk };
        });
        f.Load("Props").Step(1.9);
        Assert.False(d!.IsCrushed);
        f.Step(0.2);
        Assert.True(d.IsCrushed);
        Assert.True(d.Chunks[0].ActiveSelf);
        Assert.False(d.GetComponent<BoxCollider>()!.Enabled);
        f.Step(14.7);
        Assert.True(prop != null);
        f.Step(0.4);
        Assert.Equal(!destroyAfter, prop != null);
    }
}
