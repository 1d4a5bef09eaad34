using FireRescue.Engine;
using FireRescue.Engine.UI;
using FireRescue.Game.World;

namespace FireRescue.Tests.Game;

/// <summary>What shows the way: the route on the minimap, destinations held on its rim, the edge arrow, the card out of the road.</summary>
[Collection("game")]
public class WayToTheFireTests
{
    [Fact]
    public void TheMinimapDrawsTheRouteAndHoldsEveryDestinationOnItsRim()
    {
        var f = Mission.Start(5);
        f.Press("ObjectiveClsoe").Step(0.1);
        var gm = Mission.Gm;
        var ui = f.Runtime.UI;
        Assert.Contains(ui.MinimapRoutes, r => r.IsActiveAndEnabled && r.GameObject == gm.CurrentLvlMnger!.LevelWaypoints);
        var destinations = ui.MinimapIcons.Where(i => i.IsActiveAndEnabled && i.ClampToRim).Select(i => i.Symbol).ToList();
        Assert.Contains(MinimapSymbol.Flame, destinations);
        Assert.Contains(MinimapSymbol.Ring, destinations);
        Assert.Contains(MinimapSymbol.Dot, destinations);
        // The stretcher is a destination only while someone is carried.
        var stretcher = gm.CurrentLvlMnger!.StrecherCheckPoint!.GetComponent<MinimapIcon>()!;
        Assert.False(stretcher.IsActiveAndEnabled);
    }

    [Fact]
    public void TheEdgeArrowPointsToTheGoalWhileItIsOffScreen()
    {
        var f = Mission.Start(2);
        f.Press("ObjectiveClsoe").Step(0.1);
        var gm = Mission.Gm;
        var arrow = f.Runtime.FindObjectOfType<DestinationArrow>()!;
        var cam = gm.CharacterController!.Camera!;
        var fire = Firefighting.Fire(0).Transform.Position;
        var ff = gm.CurrentCharacter!.Transform.Position;
        // Looking straight at the nearest fire from where the firefighter stands, then away from it.
        cam.Yaw = Rotations.YawOf(fire - ff);
        f.Step(0.2);
        Assert.NotNull(arrow.Goal);
        Assert.False(arrow.Arrow!.GameObject.ActiveSelf);
        cam.Yaw += 180f;
        f.Step(0.2);
        Assert.True(arrow.Arrow.GameObject.ActiveSelf);
        // Behind the view, the arrow sits on the lower half of the screen's edge.
        Assert.True(arrow.Arrow.AnchoredPosition.Y > 0);
    }

    [Fact]
    public void WhileDrivingTheTutorialCardLeavesTheRoadClear()
    {
        var f = Mission.Start(0).Step(4.3);
        var card = f.Runtime.Find("Tutorial0")!.Transform.Find("Card")!.GameObject.GetComponent<RectTransform>()!;
        var centre = card.ScreenRect;
        Assert.True(centre.X + centre.Width / 2 > 500);
        DrivingRouteTests.GetIn(f);
        f.Press("ObjectiveClsoe").Step(0.2);
        var driving = f.Runtime.Find("Tutorial4")!.Transform.Find("Card")!.GameObject.GetComponent<RectTransform>()!;
        var r = driving.ScreenRect;
        // Top-left, clear of the middle of the screen where the road runs.
        Assert.True(r.X + r.Width < 640 && r.Y + r.Height < 250, $"card at {r.X},{r.Y} {r.Width}x{r.Height}");
        Assert.False(driving.Transform.Find("Body")!.GameObject.ActiveSelf);
    }
}
