using FireRescue.Engine;
using FireRescue.Engine.UI;
using FireRescue.Game.Mission;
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
        // On foot at the station the goal is the vehicle's door; look straight at it, then away from it.
        Assert.Same(gm.DriverDoor, arrow.Goal);
        var goal = arrow.Goal!.Position;
        var ff = gm.CurrentCharacter!.Transform.Position;
        cam.Yaw = Rotations.YawOf(goal - ff);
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
    [Fact]
    public void BeforeTheFirstDriveTheWayLeadsToTheDriverDoorThenAlongTheRoute()
    {
        var f = Mission.Start(0).Step(4.3);
        var gm = Mission.Gm;
        var arrow = f.Runtime.FindObjectOfType<DestinationArrow>()!;
        var door = gm.ScenCar!.GetComponent<CarManager>()!.GateColider.Transform;
        var ring = door.Find("GateMarker")!.GameObject;
        var mark = ring.GetComponent<MinimapIcon>()!;

        // At the spawn point: the arrow, the minimap's rim mark and the ring all lead to the driver's door.
        Assert.Same(door, gm.DriverDoor);
        Assert.Same(door, arrow.Goal);
        Assert.True(ring.ActiveInHierarchy);
        Assert.Contains(mark, f.Runtime.UI.MinimapIcons);
        Assert.True(mark.ClampToRim);
        var cam = gm.CharacterController!.Camera!;
        cam.Yaw = Rotations.YawOf(gm.CurrentCharacter!.Transform.Position - door.Position);
        f.Step(0.2);
        Assert.True(arrow.Arrow!.GameObject.ActiveSelf, "the door behind the view gets its arrow");

        DrivingRouteTests.GetIn(f);
        f.Step(0.1);
        Assert.Null(gm.DriverDoor);
        Assert.Equal("CheckPoint", arrow.Goal?.GameObject.Name);
        Assert.DoesNotContain(mark, f.Runtime.UI.MinimapIcons);
    }

    [Fact]
    public void OnFootOnTheWayTheDoorIsTheGoalAgainButNeverAtTheSite()
    {
        var f = Mission.Start(3);
        f.Press("ObjectiveClsoe").Step(0.1);
        var gm = Mission.Gm;
        var arrow = f.Runtime.FindObjectOfType<DestinationArrow>()!;
        DrivingRouteTests.GetIn(f);
        gm.Get_Out_Car();
        f.Step(0.3);
        var door = gm.ScenCar!.GetComponent<CarManager>()!.GateColider.Transform;
        Assert.Same(door, arrow.Goal);
        Assert.True(door.Find("GateMarker")!.GameObject.ActiveInHierarchy);

        // Level 1 starts at the site beside the parked vehicle: the hose and the fires come first.
        var site = Mission.Start(1);
        site.Press("ObjectiveClsoe").Step(0.2);
        var parked = Mission.Gm.ScenCar!.GetComponent<CarManager>()!.GateColider.Transform;
        Assert.Null(Mission.Gm.DriverDoor);
        Assert.NotSame(parked, site.Runtime.FindObjectOfType<DestinationArrow>()!.Goal);
        Assert.False(parked.Find("GateMarker")!.GameObject.ActiveInHierarchy);
    }
}
