/*
 * Starts the first mission and reads the text of its step cards and drive hints back from the
 * active scene. One test checks the wording under the default bindings. The other rebinds seven
 * actions before the mission starts, checks the same sentences for the new key names, then presses
 * keys to see which one a horn answers. It changes bindings that have to be reset afterwards, so
 * its checks run inside a try block.
 */
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;
using FireRescue.Game.Scenes;

namespace FireRescue.Tests.Game;

/// <summary>
/// The first mission's step cards and the drive hints name the keys the player has: the shipped keys by
/// default, and the chosen ones after a rebinding on the controls page; the horn sounds on its own key.
/// </summary>
[Collection("game")]
public class TutorialKeysTests
{
    private static string Body(GameFixture f, int step) =>
        MissionHud.FindObject(f.Runtime.Scenes.Active, "Tutorial" + step)!.Transform.FindDeep("Body")!.GameObject.GetComponent<Text>()!.Value;

    private static string Hint(GameFixture f, string name) =>
        MissionHud.FindObject(f.Runtime.Scenes.Active, name)!.GetComponentInChildren<Text>(true)!.Value;

    [Fact]
    public void TheShippedKeysReadAsBefore()
    {
        var f = Mission.Start(0);
        Assert.Contains("Walk with W A S D or drag the stick. Hold Left Shift to run. Turn the view with Z and X", Body(f, 0));
        Assert.Contains("Press G (or tap GET IN)", Body(f, 3));
        Assert.Contains("W gas, S reverse, A / D steer, Space brake, H siren.", Body(f, 4));
        Assert.StartsWith("B horn.", Hint(f, "DriveHint2"));
    }

    [Fact]
    public void ReboundKeysAreTheOnesTheCardsAndHintsName()
    {
        var chosen = new (GameAction Action, Key Key)[]
        {
            (GameAction.Forward, Key.I), (GameAction.Run, Key.RightShift), (GameAction.TurnViewLeft, Key.Y),
            (GameAction.Vehicle, Key.J), (GameAction.Brake, Key.K), (GameAction.Siren, Key.U), (GameAction.Horn, Key.N),
        };
        // TryBind is asserted, so a refused key fails here and not later as a puzzling mismatch in
        // a card's text.
        var f = Mission.Start(0, before: f =>
        {
            foreach (var (action, key) in chosen) Assert.True(f.Runtime.KeyBindings.TryBind(action, key, out _));
        });
        try
        {
            Assert.Contains("Walk with I A S D", Body(f, 0));
            Assert.Contains("Hold Right Shift to run. Turn the view with Y and X", Body(f, 0));
            Assert.Contains("Press J (or tap GET IN)", Body(f, 3));
            Assert.Contains("I gas, S reverse, A / D steer, K brake, U siren.", Body(f, 4));
            Assert.StartsWith("N horn.", Hint(f, "DriveHint2"));
            Assert.Contains("I gas", Hint(f, "DriveHint"));

            // The horn sits on an object of its own, so nobody has to get into a vehicle. B is
            // released before N goes down, so only N can account for the sound.
            var horn = f.Runtime.Scenes.Active.CreateObject("HornTest").AddComponent<VehicleHorn>();
            f.Runtime.Input.SetKey(Key.B, true);
            f.Step(1 / 60.0);
            Assert.False(horn.Sounding, "B no longer sounds the horn");
            f.Runtime.Input.SetKey(Key.B, false);
            f.Runtime.Input.SetKey(Key.N, true);
            f.Step(1 / 60.0);
            Assert.True(horn.Sounding, "the chosen horn key sounds it");
            f.Runtime.Input.SetKey(Key.N, false);
        }
        finally
        {
            f.Runtime.KeyBindings.ResetToDefaults();
        }
    }
}
