/*
 * Feeds key, pointer and gamepad states into a runtime's input and reads back what a game script
 * would see. A setter's effect is read only after the next Step, which turns the changes since the
 * last frame into down, up and held states. Every test therefore sets first, steps once, then
 * asserts.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;

namespace FireRescue.Tests.Input;

public class InputStateTests
{
    private static InputState NewInput(out Runtime runtime)
    {
        runtime = new Runtime(new RuntimeOptions { ThrowOnHookException = true, Log = _ => { } });
        return runtime.Input;
    }

    // Frames separated by '|'; in each, 'p' presses and 'r' releases the key before the frame runs.
    // Expected: per frame, D (went down), U (went up), H (held), '-' for none.
    [Theory]
    [InlineData("p| | |r| ", "DH|H|H|U|-")]
    [InlineData("p|p|p", "DH|H|H")]
    [InlineData("pr| ", "DU|-")]
    [InlineData("p|rp|r", "DH|DUH|U")]
    [InlineData("prp|r", "DUH|U")]
    public void EdgesAreLatchedOncePerFrameAndQueuedWithinIt(string script, string expected)
    {
        var input = NewInput(out var runtime);
        var seen = new List<string>();
        foreach (var frame in script.Split('|'))
        {
            // Other characters are ignored, so a blank stands for a frame without input.
            foreach (var c in frame)
                if (c is 'p' or 'r') input.SetKey(Key.E, c == 'p');
            runtime.Step(1 / 60.0);
            // The letters come in a fixed order, whatever order the events had. In "p|rp|r" the
            // second frame releases and presses again, giving DUH: both edges are seen and the key
            // ends up held.
            var s = (input.GetKeyDown(Key.E) ? "D" : "") + (input.GetKeyUp(Key.E) ? "U" : "") + (input.GetKey(Key.E) ? "H" : "");
            seen.Add(s == "" ? "-" : s);
        }
        Assert.Equal(expected, string.Join("|", seen));
    }

    [Fact]
    public void ThePointerIsOneTouchWithPhasesDeltasAndAxes()
    {
        var input = NewInput(out var runtime);
        var phases = new List<string>();
        void Frame(Vector2 p, bool down)
        {
            input.SetPointer(p, down);
            runtime.Step(1 / 60.0);
            phases.Add(input.TouchCount == 0 ? "none" : $"{input.GetTouch(0).Phase} {input.GetTouch(0).DeltaPosition.X:0}");
        }

        // The very first position gives no delta, so the view does not jump by 500 pixels when the
        // pointer first appears.
        Frame(new Vector2(500, 300), false);
        Assert.Equal(Vector2.Zero, input.MouseDelta);
        Frame(new Vector2(510, 300), true);
        Frame(new Vector2(540, 280), true);
        // The pointer went from (510, 300) to (540, 280). The axes are a tenth of the pixels, and
        // Y is turned round so that moving up the screen is positive: 30 gives 3 and -20 gives 2.
        Assert.Equal(3f, input.GetAxis("Mouse X"), 4);
        Assert.Equal(2f, input.GetAxis("Mouse Y"), 4);
        Frame(new Vector2(540, 280), true);
        Frame(new Vector2(545, 280), false);
        Frame(new Vector2(545, 280), false);

        // Began reports 0 although the pointer had moved 10 pixels since the frame before, as that
        // movement came before the touch. Ended still carries its last 5.
        Assert.Equal(["none", "Began 0", "Moved 30", "Stationary 0", "Ended 5", "none"], phases);
        Assert.Throws<ArgumentException>(() => input.GetAxis("Jump"));
    }

    [Fact]
    public void AxesCombineKeysAndTheStickAfterItsDeadZone()
    {
        var input = NewInput(out var runtime);
        // The dead zone is 0.15, and the rest is stretched back to the full range: 0.5 becomes
        // 0.35 / 0.85, about 0.41. The right stick's length is about 0.11, so it reads as zero,
        // and the trigger's 2 is capped at 1.
        input.SetGamepad(true, new Vector2(0f, 0.5f), new Vector2(0.1f, 0.05f), 0.4f, 2f);
        input.SetKey(Key.Left, true);
        input.SetGamepadButton(GamepadButton.A, true);
        runtime.Step(1 / 60.0);

        Assert.Equal(-1f, input.GetAxis("Horizontal"));
        Assert.Equal((0.5f - 0.15f) / 0.85f, input.GetAxis("Vertical"), 4);
        Assert.Equal(Vector2.Zero, input.RightStick);
        Assert.Equal(1f, input.RightTrigger);
        Assert.True(input.GetButtonDown(GamepadButton.A));

        // Unplugging the pad lets go of its buttons.
        input.SetGamepad(false, Vector2.One, Vector2.One, 1, 1);
        runtime.Step(1 / 60.0);
        Assert.False(input.GetButton(GamepadButton.A));
        Assert.True(input.GetButtonUp(GamepadButton.A));
        Assert.Equal(Vector2.Zero, input.LeftStick);
    }
}
