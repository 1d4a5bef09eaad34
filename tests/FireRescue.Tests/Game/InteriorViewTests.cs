/*
 * Checks two things in a loaded interior: walls on the line from camera to firefighter are cut
 * down and later stand again, and resuming from pause respects the stored sound setting. The wall
 * test uses WallCutaway.SegmentHitsBox to work out which walls should be affected, then compares
 * that with what the component shows.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Foundation;
using FireRescue.Game.Interior;

namespace FireRescue.Tests.Game;

[Collection("game")]
public sealed class InteriorViewTests
{
    [Fact]
    public void WallsBetweenTheCameraAndTheFirefighterSinkAndRiseAgain()
    {
        var f = Interior.Start("InteriorScene1", 2);
        var cut = f.Runtime.Find("House")!.GetComponent<WallCutaway>()!;
        var camera = f.Runtime.Find("CharacterCamera")!.Transform;
        // In the corridor, the camera behind and above to the south: the wall between corridor and living room is in the way.
        f.StandAt(new Vector3(7f, 0, 5.3f)).Step(1);
        var eye = new Vector2(camera.Position.X, camera.Position.Z);
        var at = new Vector2(7f, 5.3f);
        // Finds the first wall the sight line crosses and the first it clearly misses; -1 means
        // none was found, which fails the check after the loop.
        int inTheWay = -1, clear = -1;
        for (int i = 0; i < cut.Walls.Length; i++)
        {
            var c = cut.Walls[i].Transform.Position;
            // The offset matrix's diagonal holds the wall's box size, M11 along X and M33 along Z,
            // so half of each gives the half extents; M22 is the height.
            var half = new Vector2(cut.Walls[i].Offset.M11 / 2f, cut.Walls[i].Offset.M33 / 2f);
            bool hit = WallCutaway.SegmentHitsBox(eye, at, new Vector2(c.X, c.Z), half);
            if (hit && inTheWay < 0) inTheWay = i;
            // Growing the box by 3 units each way leaves out walls that only just miss the line.
            if (!WallCutaway.SegmentHitsBox(eye, at, new Vector2(c.X, c.Z), half + new Vector2(3, 3)) && clear < 0) clear = i;
        }
        Assert.True(inTheWay >= 0 && clear >= 0);
        Assert.Equal(0f, cut.Shown(inTheWay));
        Assert.True(cut.Walls[inTheWay].Offset.M22 <= WallCutaway.CutHeight + 1e-3f);
        Assert.Equal(1f, cut.Shown(clear));

        // Walk away to the far end of the hall: the wall stands again.
        f.StandAt(new Vector3(2f, 0, 1.3f)).Step(1);
        var back = camera.Position;
        var wall = cut.Walls[inTheWay].Transform.Position;
        // The wall must be fully up only if the new sight line misses a box reaching 2 units each
        // way from its centre.
        if (!WallCutaway.SegmentHitsBox(new Vector2(back.X, back.Z), new Vector2(2f, 1.3f), new Vector2(wall.X, wall.Z), new Vector2(2, 2)))
            Assert.Equal(1f, cut.Shown(inTheWay));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void ResumeUnmutesOnlyWithSoundOn(float sound, bool stillMuted)
    {
        var f = Interior.Start("InteriorScene1", 2, before: s => s.Store.SetFloat(PrefKeys.sound, sound));
        var cries = Interior.Part("Injured0").GetComponent<Engine.Audio.AudioSource>()!;
        f.Press("GamePause").Step(0.1);
        // Pausing mutes in both cases; the stored sound value matters only on resume, where 0
        // keeps the cries muted.
        Assert.True(cries.Mute);
        f.Press("Resume").Step(0.1);
        Assert.Equal(stillMuted, cries.Mute);
    }
}
