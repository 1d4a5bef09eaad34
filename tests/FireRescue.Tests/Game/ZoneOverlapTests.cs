/*
 * Places two overlapping volumes with the same tag beside the firefighter and moves him through
 * the first, the overlap, the second and out. After each stage it checks whether the tag's HUD
 * element is shown, and for some tags which object the game has recorded. Zone builds a volume
 * with the parts its tag needs, and Put moves the character and runs the game for a moment.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Game.Mission;
using FireRescue.Game.Scenes.Mission;
using FireRescue.Game.World;

namespace FireRescue.Tests.Game;

/// <summary>
/// Two volumes of one kind that overlap: walking out of the first while still inside the second keeps the
/// second's button (and record), for every kind of zone.
/// </summary>
[Collection("game")]
public class ZoneOverlapTests
{
    /// <summary>
    /// Pairs a volume's tag with the HUD object it shows. Two tags share ConnectPipeButton, and
    /// Fire shows the health slider, not a button.
    /// </summary>
    public static TheoryData<string, string> Kinds => new()
    {
        { "Door", "BreakDoorButton" },
        { "InjuredNPC", "NPC_PickButton" },
        { "stretcher", "NPC_DropButton" },
        { "CarGate", "Get_In_Button" },
        { "PipeColider", "ConnectPipeButton" },
        { "insidehouse", "InsideHouseButton" },
        { "firehydrant", "ConnectPipeButton" },
        { "Fire", "PlayerHealthSlider" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void LeavingOneOfTwoOverlappingVolumesKeepsTheOthersButton(string tag, string button)
    {
        var f = Mission.Start(5);
        f.Press("ObjectiveClsoe").Step(0.1);
        var gm = Mission.Gm;
        var ff = gm.CurrentCharacter!.Transform;
        var at = ff.Position + new Vector3(0, 1, 0);
        var root = f.Runtime.Scenes.Active.CreateObject("OverlapTest");
        // The centres lie 2.5 apart and each volume is 3 wide, so along x they cover -2.75 to 0.25
        // and -0.25 to 2.75 from the start, overlapping around the start itself.
        var a = Zone(root.Transform, "ZoneA", tag, at + new Vector3(-1.25f, 0, 0));
        var b = Zone(root.Transform, "ZoneB", tag, at + new Vector3(1.25f, 0, 0));
        // The stretcher offers its button only with a person recorded.
        if (tag == "stretcher") gm.CurrentLvlMnger!.StoreInjuredNPC = gm.CurrentLvlMnger.GameObject;

        var start = ff.Position;
        Put(f, start + new Vector3(-2f, 0, 0));
        Assert.True(f.Shown(button), $"{tag}: button inside the first volume");
        // This stop in the overlap matters: a jump straight from -2 to 2 would never have him
        // inside both volumes at once.
        Put(f, start);
        Put(f, start + new Vector3(2f, 0, 0));
        Assert.True(f.Shown(button), $"{tag}: button kept inside the second volume after leaving the first");
        // These tags also record an object. It must be the second volume's, since a record left on
        // the first would make the button act on the wrong thing.
        switch (tag)
        {
            case "InjuredNPC": Assert.Same(b, gm.CurrentLvlMnger!.StoreInjuredNPC); break;
            case "CarGate" or "PipeColider": Assert.Same(b, gm.PlayerVehicle); break;
            case "firehydrant": Assert.Same(b.GetComponent<FireHydrantscpt>(), gm.FireHydrantScrpt); break;
        }
        Put(f, start + new Vector3(6f, 0, 0));
        Assert.False(f.Shown(button), $"{tag}: button hidden outside both");
        Assert.NotNull(a);
    }

    private static void Put(GameFixture f, Vector3 p)
    {
        // Sets the position directly, without walking, so the step is needed for the game to
        // notice which volumes he is in now.
        var ff = Mission.Gm.CurrentCharacter!.Transform;
        ff.Position = p;
        f.Step(0.1);
    }

    private static GameObject Zone(Transform parent, string name, string tag, Vector3 at)
    {
        var go = Volumes.Trigger(parent, name, tag, at, new Vector3(3f, 3f, 3f));
        switch (tag)
        {
            case "Door":
                var leaf = new GameObject("Leaf", go.Transform);
                leaf.AddComponent<destruction>().AutoDestroy = false;
                break;
            case "firehydrant":
                go.AddComponent<FireHydrantscpt>().WaterHosePipe = new GameObject("Pipe", go.Transform);
                break;
        }
        return go;
    }
}
