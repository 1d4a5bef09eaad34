/*
 * Tests two helpers on small scenes built for the purpose: the guidance line that NavmeshPathDraw
 * draws to a destination, and the ObjectRotator that turns a preview object. The line tests share
 * Build, which lays out a walker and a goal on opposite sides of a wall, and differ in whether the
 * path refreshes by itself. The rotator tests feed drags through the UI or leave the pointer
 * alone.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Navigation;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.World;
using Layers = FireRescue.Game.Layers;

namespace FireRescue.Tests.Game;

[Collection("game")]
public class GuidanceTests
{
    /// <summary>
    /// Holds the parts of the built scene. The null! fields are filled by the scene callback, so
    /// they are usable only once Build has loaded the scene.
    /// </summary>
    private sealed class Set
    {
        public GameFixture F = null!;
        public NavmeshPathDraw Line = null!;
        public GameObject Goal = null!, Floating = null!;
        public LineRenderer Lr => Line.GetComponent<LineRenderer>()!;
    }

    /// <summary>A 60 m square with a wall in the middle, a ground slab at height 0.5 and a goal behind the wall.</summary>
    private static Set Build(bool recalc = true)
    {
        var set = new Set();
        set.F = new GameFixture().Register("S", s =>
        {
            var nav = s.CreateObject("Nav").AddComponent<NavSurface>();
            nav.Settings = new NavBakeSettings(new Vector2(-30, -30), new Vector2(30, 30));
            nav.Obstacles.Add(NavObstacle.Box(new Vector2(0, 0), new Vector2(10, 1)));
            var ground = s.CreateObject("Ground");
            ground.Layer = Layers.Ground;
            ground.Transform.Position = new Vector3(0, 0.5f, 0);
            var box = ground.AddComponent<BoxCollider>();
            box.Size = new Vector3(60, 0.2f, 60);
            set.Goal = s.CreateObject("Goal");
            set.Goal.Transform.Position = new Vector3(0, 3, 12);
            set.Floating = s.CreateObject("Far");
            set.Floating.Transform.Position = new Vector3(40, 7, 40);
            var walker = s.CreateObject("Walker");
            walker.Transform.Position = new Vector3(0, 2, -12);
            walker.AddComponent<LineRenderer>();
            set.Line = walker.AddComponent<NavmeshPathDraw>();
            set.Line.recalculatePath = recalc;
        }).Load("S");
        // Gives the new components a few frames to start before a test sets a destination.
        set.F.Step(0.05);
        return set;
    }

    [Fact]
    public void TheLineGoesRoundTheWallAtTheGroundHeight()
    {
        var s = Build();
        s.Line.destination = s.Goal.Transform;
        s.F.Step(0.2);
        // A straight path would have two points, so a third proves that the line bends round the
        // wall.
        Assert.True(s.Lr.PositionCount >= 3, $"{s.Lr.PositionCount} points");
        // The slab is 0.2 thick around height 0.5, which puts its top at 0.6. The walker stands at
        // height 2 and the goal at 3, so a line taking its height from either would fall outside
        // the range.
        Assert.All(s.Lr.Positions.ToArray(), p => Assert.InRange(p.Y, 0.5f, 0.7f));
        Assert.True(MathF.Abs(s.Lr.GetPosition(s.Lr.PositionCount - 1).Z - 12f) < 0.6f);
    }

    [Fact]
    public void ClearingTheDestinationKeepsTheLineAndStopErasesIt()
    {
        var s = Build();
        s.Line.destination = s.Goal.Transform;
        s.F.Step(0.2);
        int n = s.Lr.PositionCount;
        s.Line.destination = null;
        // Half a second is longer than the 0.2 that sufficed to draw the line, so a refresh that
        // erased it would show here.
        s.F.Step(0.5);
        Assert.Equal(n, s.Lr.PositionCount);
        s.Line.Stop();
        Assert.Equal(0, s.Lr.PositionCount);
        s.F.Step(0.5);
        Assert.Equal(0, s.Lr.PositionCount);
    }

    [Fact]
    public void WithoutRefreshTheLineIsDrawnOnlyOnRequest()
    {
        // With recalculatePath off, setting a destination draws nothing however long the scene
        // runs; Draw makes the line at once, without another step.
        var s = Build(recalc: false);
        s.Line.destination = s.Goal.Transform;
        s.F.Step(0.5);
        Assert.Equal(0, s.Lr.PositionCount);
        s.Line.Draw();
        Assert.True(s.Lr.PositionCount >= 2);
    }

    /// <summary>
    /// The factor is the horizontal part of the drag's direction with its sign turned: (30, 40) has
    /// length 50, so -30 / 50 gives -0.6. Length does not matter, so (-8, 0) gives a full 1, while
    /// a drag too small to have a direction gives 0.
    /// </summary>
    [Theory]
    [InlineData(30f, 40f, -0.6f)]
    [InlineData(-8f, 0f, 1f)]
    [InlineData(0.000001f, 0f, 0f)]
    public void PanelDragsTurnAtAConstantRate(float dx, float dy, float factor)
    {
        var f = new GameFixture();
        ObjectRotator rot = null!;
        GameObject turned = null!;
        f.Register("S", s =>
        {
            turned = s.CreateObject("Preview");
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            RectTransform.Of(canvas).Stretch();
            var panel = new GameObject("Panel", canvas.Transform);
            panel.AddComponent<Image>();
            RectTransform.Of(panel).Stretch();
            rot = panel.AddComponent<ObjectRotator>();
            rot.IsUITouchPanel = true;
            rot.ObjectRotate = turned.Transform;
        }).Load("S").Step(0.05);
        float before = turned.Transform.Yaw;
        Assert.True(f.Runtime.UI.Drag(rot.GameObject, new Vector2(dx, dy), out var why), why);
        // At 60 frames a second a factor of -0.6 expects 5 * -0.6 / 60, or -0.05, for the one
        // drag.
        float expected = 5f * factor * f.Runtime.Time.DeltaTime;
        Assert.Equal(expected, Rotations.DeltaAngle(before, turned.Transform.Yaw), 3);
    }

    [Fact]
    public void DirectModeWithNoPointerDoesNotTurn()
    {
        var f = new GameFixture();
        GameObject turned = null!;
        f.Register("S", s =>
        {
            turned = s.CreateObject("Preview");
            // IsUITouchPanel keeps its default here, unlike in the panel test, and no pointer is
            // ever set, so a full second of frames must leave the yaw at zero.
            var r = s.CreateObject("Rotator").AddComponent<ObjectRotator>();
            r.ObjectRotate = turned.Transform;
        }).Load("S").Step(1);
        Assert.Equal(0f, turned.Transform.Yaw, 3);
        _ = f;
    }
}
