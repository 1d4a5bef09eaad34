/*
 * Tests the mission HUD apart from any level: Hud builds it round a disabled GameManager, and each
 * test then presses buttons, taps keys or moves the pointer and reads the result from the
 * controller's fields, the UI and the store. The name lists tie the controller's public fields to
 * the scene objects by reflection. Tap and Hold drive raw input a frame at a time, so those tests
 * pass through the same input path as a player.
 */
using System.Numerics;
using System.Reflection;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;
using FireRescue.Game.Scenes;
using FireRescue.Game.World;

namespace FireRescue.Tests.Game;

[Collection("game")]
public class HudTests
{
    /// <summary>The HUD on its own: a mission controller that never starts (it has no level to build), and the HUD.</summary>
    private static (GameFixture F, GameManager Gm) Hud(int level = 3)
    {
        // Assigned inside the scene callback, so it is null until Load has built the scene.
        GameManager gm = null!;
        var f = new GameFixture().Register("Hud", s =>
        {
            gm = s.CreateObject("GameManager").AddComponent<GameManager>();
            gm.Enabled = false;
            MissionHud.Build(s, gm);
        });
        // Stored before loading, so that the HUD finds the chosen level when it starts. Level 0
        // brings up the tutorial; the default of 3 keeps it hidden.
        f.Store.SetInt(PrefKeys.levelselect, level);
        f.Load("Hud").Step(0.05);
        return (f, gm);
    }

    /// <summary>
    /// Finds hidden objects as well, which the start-up test relies on for Tutorial0 and the health
    /// slider, and fails with the name when there is none.
    /// </summary>
    private static GameObject Named(GameFixture f, string name) =>
        MissionHud.FindObject(f.Runtime.Scenes.Active, name) ?? throw new Xunit.Sdk.XunitException($"no object '{name}'");

    /// <summary>
    /// Each entry is both the name of a public GameManager field and the name of the object it must
    /// point to. Renaming either side without the other breaks the test, and a name with no field
    /// ends in a null reference.
    /// </summary>
    private static readonly string[] NamedFields =
    [
        "DamageEffect", "Fader", "PausePanel", "ObjectivePanel", "FireIconGO", "FireTaskCompleteTick", "InjuredTaskCompleteTick",
        "NPC_PickButton", "NPC_DropButton", "BreakDoorButton", "Get_In_Button", "Get_Out_Button", "DriveACarSecondBtn",
        "ConnectPipeButton", "WaterButton", "WaterOnGO", "WaterOFFGO", "ExtinguisherBtn", "ExtinguisherOnGO", "ExtinguisherOFFGO",
        "InsideHouseButton", "RewardedBtn", "RewardBtnTimerGO", "FireDensityBar", "TotalFireTxt", "TotalInjuredCharacterTxt",
        "LevelTimeText", "ObjectiveFireText", "ObjectiveInjuredText", "ObjectiveMessg", "FireDensityTxt", "RewardBtnTimerTxt",
        "ViberationOn_Go", "ViberationOFF_Go", "SoundONBttn", "SoundOFFBttn", "MusicONBttn", "MusicOFFBttn", "SterringButton",
        "TouchButton", "SoundsliderUI", "musicsliderUI", "MainCanvas", "CarCanvas", "CharacterCanvas", "MiniMap",
    ];

    /// <summary>
    /// Kept apart from the list above because a sprite belongs to no scene object; these fields are
    /// checked only for being set.
    /// </summary>
    private static readonly string[] SpriteFields =
    [
        "AudioUnSelectSprite", "AudioSelectSprite", "SelectTouchBtn", "UnSelectTouchBtn", "UnSelectSterring", "SelectSterring",
        "VibrationOn_UnSelctSprite", "VibrationOn_SelctSprite", "VibrationOFF_UnSelctSprite", "VibrationOFF_SelctSprite",
    ];

    [Fact]
    public void EveryHudFieldIsSetOnAnObjectNamedAfterIt()
    {
        var (f, gm) = Hud();
        foreach (var name in NamedFields)
        {
            var value = typeof(GameManager).GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(gm);
            // A field may hold the object itself or a component on it, such as a text or slider,
            // so both are reduced to the object before names are compared.
            var go = value switch { GameObject g => g, Component c => c.GameObject, _ => null };
            Assert.True(go != null, $"{name} is not set");
            Assert.Equal(name, go!.Name);
            // Looking the name up again catches a second object of the same name that would be
            // found in place of the one the field holds.
            Assert.Same(go, Named(f, name));
        }
        foreach (var name in SpriteFields)
            Assert.True(typeof(GameManager).GetField(name)!.GetValue(gm) != null, $"{name} is not set");
        Assert.NotNull(gm.minimap);
        // The two names differ only in case: minimap is the map component, MiniMap the canvas
        // object above it.
        Assert.Same(gm.MiniMap, gm.minimap!.GetComponentInParent<Canvas>()!.GameObject);

        // Buttons named after their handlers, the controls and the tutorial's parts.
        foreach (var name in new[] { "GamePause", "SirenonOff", "ObjectiveClsoe", "Resume", "Replay", "Menu", "Joystick",
                     "TouchControls", "SteeringWheel", "PlayerHealthSlider", "JoyStickHand" })
            Named(f, name);
        Assert.NotNull(MissionHud.PlayerHealthSlider(f.Runtime.Scenes.Active));
        Assert.NotNull(Named(f, "Joystick").GetComponent<VirtualJoystick>()!.Knob);
        var driving = gm.CarCanvas.GetComponent<DrivingControls>()!;
        Assert.Same(Named(f, "TouchControls"), driving.ButtonsGroup);
        Assert.Same(Named(f, "SteeringWheel"), driving.WheelGroup);
        var fade = gm.Fader.GetComponent<FireRescue.Engine.Animation.Animation>()!;
        Assert.NotNull(fade.GetClip("FaderIn"));
        Assert.NotNull(fade.GetClip("FaderOut"));
        var tutorial = f.Runtime.FindObjectOfType<TutorialManager>()!;
        Assert.True(tutorial.Tutorials.Length >= 6);
        // Each tutorial step needs a NEXT button somewhere beneath it, or the player could not
        // move on from it.
        Assert.All(tutorial.Tutorials, t => Assert.NotNull(t.Transform.FindDeep("NEXT")));
        Assert.Same(gm.MiniMap, tutorial.MiniMapCanvas);
    }

    [Fact]
    public void AtStartOnlyTheClockCountersPauseSirenAndStickShow()
    {
        var (f, gm) = Hud();
        var ui = f.Runtime.UI;
        foreach (var go in new[] { gm.LevelTimeText.GameObject, gm.TotalFireTxt.GameObject, gm.TotalInjuredCharacterTxt.GameObject,
                     Named(f, "GamePause"), Named(f, "SirenonOff"), gm.minimap!.GameObject })
            Assert.True(ui.IsShown(go), go.Name + " should show");
        // Desktop first: the stick waits for the pointer.
        Assert.False(ui.IsShown(Named(f, "Joystick")), "Joystick should wait for the pointer");
        foreach (var go in new[] { gm.ConnectPipeButton, gm.WaterButton, gm.ExtinguisherBtn, gm.BreakDoorButton, gm.NPC_PickButton,
                     gm.NPC_DropButton, gm.Get_In_Button, gm.Get_Out_Button, gm.DriveACarSecondBtn, gm.InsideHouseButton, gm.RewardedBtn,
                     gm.FireDensityBar.GameObject, gm.FireIconGO, gm.FireTaskCompleteTick, gm.InjuredTaskCompleteTick, gm.DamageEffect,
                     gm.PausePanel, gm.ObjectivePanel, gm.Fader, gm.CarCanvas, Named(f, "PlayerHealthSlider"), Named(f, "Tutorial0") })
            Assert.False(ui.IsShown(go), go.Name + " should be hidden");
    }

    [Fact]
    public void PauseThenResumeThroughTheButtonsAndTheirKeys()
    {
        var (f, gm) = Hud();
        f.Press("GamePause").Step(0.05);
        Assert.True(gm.PausePanel.ActiveSelf);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        // Behind the panel the HUD takes neither taps nor keys.
        gm.WaterButton.SetActive(true);
        // The water button was made active first, so the refusal comes from the open pause panel
        // and not from the button being hidden.
        Assert.False(f.Runtime.UI.Press(gm.WaterButton, out var reason));
        Assert.Equal("not interactable", reason);
        f.Press("Resume").Step(0.05);
        Assert.False(gm.PausePanel.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        // The same press succeeds once the panel is gone, which confirms that the panel was what
        // blocked it.
        Assert.True(f.Runtime.UI.Press(gm.WaterButton));

        // P pauses; Escape then resumes (the panel's button is in front of the pause button with the same key).
        Tap(f, Key.P);
        Assert.True(gm.PausePanel.ActiveSelf);
        Tap(f, Key.Escape);
        Assert.False(gm.PausePanel.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void ActionKeysAvoidMovementKeysAndOnlyAlternativesShareOne()
    {
        var (f, gm) = Hud();
        var movement = new[] { Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.LeftShift };
        var byKey = new Dictionary<Key, List<string>>();
        // Passing true includes inactive buttons; most action buttons start hidden and would
        // otherwise escape the check.
        foreach (var b in gm.MainCanvas.GetComponentsInChildren<Button>(true))
        {
            // Buttons without a key have nothing to compare, and the tutorial's own buttons are
            // left out of the sharing rule.
            if (b.Shortcut == Key.None || b.GetComponentInParent<TutorialManager>() != null) continue;
            Assert.DoesNotContain(b.Shortcut, movement);
            // A button of zero size is excused from showing a key hint.
            Assert.False(string.IsNullOrEmpty(b.KeyHint) && b.RectTransform.SizeDelta != Vector2.Zero, b.Name + " shows no key");
            if (!byKey.TryGetValue(b.Shortcut, out var names)) byKey[b.Shortcut] = names = new List<string>();
            names.Add(b.GameObject.Name);
        }
        // Buttons that share a key are never shown together (one piece of equipment, one side of the vehicle door).
        var allowed = new[]
        {
            new[] { "WaterButton", "ExtinguisherBtn" }, new[] { "NPC_PickButton", "NPC_DropButton" },
            new[] { "Get_In_Button", "DriveACarSecondBtn", "Get_Out_Button" },
        };
        foreach (var (key, names) in byKey)
        {
            // P is exempt because the pause button and a button on the pause panel share it, and
            // the open panel takes the key first.
            if (names.Count == 1 || key == Key.P) continue;
            // All the buttons on a key must fit inside one allowed group. Get_In_Button with
            // Get_Out_Button passes; WaterButton with NPC_PickButton would fail. A new shared key
            // needs its group added here.
            Assert.Contains(allowed, a => names.All(a.Contains));
        }
    }

    [Fact]
    public void SettingChipsShowTheChoiceAndTheVolumeBarFollows()
    {
        var (f, gm) = Hud();
        f.Press("GamePause").Step(0.05);
        f.Press("SoundOFFBttn");
        Assert.Same(gm.AudioSelectSprite, gm.SoundOFFBttn.Sprite);
        Assert.Same(gm.AudioUnSelectSprite, gm.SoundONBttn.Sprite);
        // Switching sound off must reach the chips, the volume bar and the saved preference alike,
        // so all of them are checked after the one press.
        Assert.Equal(0f, gm.SoundsliderUI.Value);
        Assert.Equal(0f, f.Store.GetFloat(PrefKeys.sound));
        f.Press("SterringButton");
        Assert.Same(gm.SelectSterring, gm.SterringButton.Sprite);
        Assert.False(Named(f, "TouchControls").ActiveSelf);
        Assert.True(Named(f, "SteeringWheel").ActiveSelf);
        // If both sprites were the same object, the chip checks above would pass whichever choice
        // was shown.
        Assert.NotSame(gm.AudioSelectSprite, gm.AudioUnSelectSprite);
    }

    [Fact]
    public void HeldDrivingButtonsAndTheWheelSteerTheVehicleAndLetGo()
    {
        var (f, gm) = Hud();
        // A touch player's setting: the controls always show.
        f.Store.SetInt(FireRescue.Game.Foundation.PrefKeys.fr_onscreen_controls, FireRescue.Game.Platform.OnScreenControls.Always);
        // No mission runs here to put the player in a vehicle, so the canvases are swapped by
        // hand.
        gm.CharacterCanvas.SetActive(false);
        gm.CarCanvas.SetActive(true);
        var controls = gm.CarCanvas.GetComponent<DrivingControls>()!;
        f.Step(0.05);

        // The value is checked twice, inside the callback while the button is down and again after
        // Hold has let go, since a control that stuck would keep driving the vehicle.
        Hold(f, Named(f, "Gas"), () => Assert.Equal(1f, controls.Throttle));
        Assert.Equal(0f, controls.Throttle);
        Hold(f, Named(f, "SteerLeft"), () => Assert.Equal(-1f, controls.Steering));
        Assert.Equal(0f, controls.Steering);
        Hold(f, Named(f, "Brake"), () => Assert.True(controls.BrakePressed));
        Assert.False(controls.BrakePressed);

        controls.ApplyScheme(1);
        // The wheel needs a frame of layout after the scheme change before its screen rectangle
        // can be read.
        f.Step(0.05);
        var wheel = Named(f, "Wheel");
        var centre = RectTransform.Of(wheel).ScreenRect.Center;
        // Grab the top of the wheel and drag it round to the right: steering right.
        var input = f.Runtime.Input;
        // Screen Y grows downwards, so subtracting 80 gives the top of the wheel. The pointer then
        // passes (60, -60) and ends at (80, 0), a quarter turn clockwise in two steps, with a
        // frame after each so the wheel sees the movement and not a single jump.
        input.SetPointer(centre - new Vector2(0, 80), true);
        f.Step(1 / 60.0);
        input.SetPointer(centre + new Vector2(60, -60), true);
        f.Step(1 / 60.0);
        input.SetPointer(centre + new Vector2(80, 0), true);
        f.Step(1 / 60.0);
        Assert.True(controls.Steering > 0.5f, $"steering {controls.Steering}");
        input.SetPointer(centre + new Vector2(80, 0), false);
        // After release the wheel gets a full second to come back, and steering must then be
        // exactly zero.
        f.Step(1.0);
        Assert.Equal(0f, controls.Steering);
    }

    [Fact]
    public void TheFirstMissionShowsItsHintsAndEachNextButtonMovesOneStep()
    {
        var (f, _) = Hud(level: 0);
        var tutorial = f.Runtime.FindObjectOfType<TutorialManager>()!;
        Assert.True(Named(f, "Tutorial0").ActiveSelf);
        Assert.True(Named(f, "JoyStickHand").ActiveSelf);
        Assert.True(Named(f, "WalkHint").ActiveSelf);
        // Starts at 1 because each pass presses NEXT on the step before and expects step i in its
        // place. NEXT on the last step is not pressed.
        for (int i = 1; i < tutorial.Tutorials.Length; i++)
        {
            Assert.True(f.Runtime.UI.Press(tutorial.Tutorials[i - 1].Transform.FindDeep("NEXT")!.GameObject));
            f.Step(0.05);
            Assert.True(f.Runtime.UI.IsShown(tutorial.Tutorials[i]), $"step {i}");
            Assert.False(tutorial.Tutorials[i - 1].ActiveSelf);
            // The hand pointing at the stick belongs to the first step alone.
            Assert.False(Named(f, "JoyStickHand").ActiveSelf);
        }
    }

    /// <summary>
    /// Presses and releases a key with a frame after each, so the game sees both changes and a
    /// following tap counts as a new press.
    /// </summary>
    private static void Tap(GameFixture f, Key key)
    {
        f.Runtime.Input.SetKey(key, true);
        f.Step(1 / 60.0);
        f.Runtime.Input.SetKey(key, false);
        f.Step(1 / 60.0);
    }

    /// <summary>
    /// Uses the real pointer at the button's centre instead of UI.Press, because a held control
    /// depends on the pointer staying down. The button must be shown and laid out beforehand, as
    /// its rectangle is read at once. The last frame lets the release take effect before the caller
    /// checks it.
    /// </summary>
    private static void Hold(GameFixture f, GameObject button, Action whileHeld)
    {
        var at = RectTransform.Of(button).ScreenRect.Center;
        f.Runtime.Input.SetPointer(at, true);
        f.Step(1 / 60.0);
        whileHeld();
        f.Runtime.Input.SetPointer(at, false);
        f.Step(1 / 60.0);
    }
}
