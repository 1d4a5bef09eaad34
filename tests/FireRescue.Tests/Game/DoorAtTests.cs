using System.Numerics;
using FireRescue.Engine;
using FireRescue.Game.Scenes.Mission;
using FireRescue.Game.World;

namespace FireRescue.Tests.Game;

/// <summary>
/// Two doors whose zones overlap: walking past the first into the second's zone and stepping back to the first,
/// the break acts on the door the firefighter is at, not on the zone entered last; in the street and indoors.
/// </summary>
[Collection("game")]
public class DoorAtTests
{
    [Theory]
    [InlineData("street", "BreakDoorButton")]
    [InlineData("interior", "DoorBreakButton")]
    public void TheBreakActsOnTheDoorTheFirefighterIsAt(string where, string button)
    {
        GameFixture f;
        Transform ff;
        if (where == "street")
        {
            f = Mission.Start(5);
            f.Press("ObjectiveClsoe").Step(0.1);
            ff = Mission.Gm.CurrentCharacter!.Transform;
        }
        else
        {
            f = Interior.Start("InteriorScene1", 2);
            ff = Interior.Gm.InteriorCurrentCharacter!.Transform;
        }
        var start = ff.Position;
        var root = f.Runtime.Scenes.Active.CreateObject("DoorAtTest");
        var a = Door(root.Transform, "DoorA", start + new Vector3(-1.25f, 1, 0));
        var b = Door(root.Transform, "DoorB", start + new Vector3(1.25f, 1, 0));

        // In A's zone, on into B's (past A), then a step back to A: still inside both, B entered last.
        foreach (float x in new[] { -2f, 0.2f, -0.2f })
        {
            ff.Position = start + new Vector3(x, 0, 0);
            f.Step(0.1);
        }
        Assert.True(f.Shown(button));
        f.Press(button).Step(2.5);
        Assert.True(a.IsCrushed, $"{where}: the door in front broke");
        Assert.False(b.IsCrushed, $"{where}: the door behind stays whole");
    }

    private static destruction Door(Transform parent, string name, Vector3 at)
    {
        var go = Volumes.Trigger(parent, name, "Door", at, new Vector3(3f, 3f, 3f));
        var leaf = new GameObject("Leaf", go.Transform);
        var d = leaf.AddComponent<destruction>();
        d.AutoDestroy = false;
        d.DestroyAftertime = false;
        return d;
    }
}
