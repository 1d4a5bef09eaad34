using System.Numerics;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Storage;

namespace FireRescue.Engine.Scripting;

/// <summary>
/// Plays a parsed script on a host, one command after another, stepping the host's frames (fixed 60 Hz game
/// steps in a window and headless alike). Before each command it prints <c>script:LINE: TEXT</c> to the
/// output; the first command that fails prints <c>script FILE:LINE: reason</c> to the error writer and ends
/// the session. Nothing runs when the script has errors or names scenes or keys that do not exist. A session
/// that has not stepped yet runs its first frame before the first command, so scenes have started.
/// </summary>
public sealed partial class ScriptRunner
{
    private readonly IGameHost _host;
    private readonly IScriptWorld _world;
    private readonly TextWriter _out;
    private readonly TextWriter _error;
    private readonly List<string> _texts = new();

    public ScriptRunner(IGameHost host, IScriptWorld world, TextWriter output, TextWriter error)
    {
        _host = host;
        _world = world;
        _out = output;
        _error = error;
    }

    /// <summary>A cap on the frames of the whole run (<c>--frames</c>); reaching it fails the running line.</summary>
    public long? MaxFrames { get; init; }

    /// <summary>Interrupts the session at the next frame.</summary>
    public CancellationToken Cancel { get; init; }

    private Runtime Runtime => _host.Session.Runtime;
    private PrefStore Prefs => _host.Session.Prefs;

    public ScriptResult Run(Script script)
    {
        var errors = script.Errors.Count > 0 ? script.Errors : Check(script);
        if (errors.Count > 0)
        {
            foreach (var e in errors) _error.WriteLine(e.Format(script.FileName));
            return new ScriptResult(false, errors[0].Line, errors[0].Message) { Errors = errors };
        }

        // A freshly loaded scene has not started yet; the script begins where a player would, at the first frame.
        if (_host.Session.FrameCount == 0 && script.Commands.Count > 0 && !Frame(false, out string stopped))
        {
            var first = script.Commands[0];
            _error.WriteLine(new ScriptError(first.Line, stopped).Format(script.FileName));
            return new ScriptResult(false, first.Line, stopped);
        }

        for (int i = 0; i < script.Commands.Count; i++)
        {
            var command = script.Commands[i];
            _out.WriteLine($"script:{command.Line}: {command.Text}");
            if (!Execute(command, out string reason))
            {
                // The game leaving by itself (its quit scene) is how a session that plays the way out ends: it
                // passes when nothing but waits was left to run; with checks still to come it fails.
                if (Runtime.QuitRequested && OnlyWaitsAfter(script, i))
                {
                    _out.WriteLine($"script:{command.Line}: the game quit");
                    return ScriptResult.Success;
                }
                _error.WriteLine(new ScriptError(command.Line, reason).Format(script.FileName));
                return new ScriptResult(false, command.Line, reason);
            }
        }
        return ScriptResult.Success;
    }

    private static bool OnlyWaitsAfter(Script script, int index)
    {
        for (int i = index + 1; i < script.Commands.Count; i++)
            if (script.Commands[i].Verb is not (ScriptVerb.Wait or ScriptVerb.WaitReal)) return false;
        return true;
    }

    /// <summary>What can be known wrong before running: scenes that are not registered, keys that do not exist.</summary>
    public IReadOnlyList<ScriptError> Check(Script script)
    {
        var errors = new List<ScriptError>();
        foreach (var c in script.Commands)
        {
            if (c.Verb == ScriptVerb.Scene && !Runtime.Scenes.IsRegistered(c.Name))
                errors.Add(new(c.Line, $"no scene named '{c.Name}' (scenes: {string.Join(", ", Runtime.Scenes.Names)})"));
            else if (c.Verb is ScriptVerb.Key or ScriptVerb.KeyDown or ScriptVerb.KeyUp && !_world.IsKeyName(c.Name))
                errors.Add(new(c.Line, $"unknown key '{c.Name}'"));
        }
        return errors;
    }

    private bool Execute(ScriptCommand c, out string reason)
    {
        reason = "";
        switch (c.Verb)
        {
            case ScriptVerb.Scene:
                if (!Runtime.Scenes.LoadScene(c.Name)) { reason = $"no scene named '{c.Name}'"; return false; }
                // The change lands at the end of the frame.
                return Frames(1, out reason);
            case ScriptVerb.Wait:
                return Frames(FramesOf(c.Seconds), out reason);
            case ScriptVerb.WaitReal:
                return WaitReal(c.Seconds, out reason);
            case ScriptVerb.Press:
                if (!Shown(c.Name, out var button, out reason)) return false;
                if (!_world.Press(button, out string why)) { reason = $"cannot press '{c.Name}': {why}"; return false; }
                // A click is seen by the next frame, like a player's.
                return Frames(1, out reason);
            case ScriptVerb.Drag:
                if (!Shown(c.Name, out var dragged, out reason)) return false;
                if (!_world.Drag(dragged, c.Delta, out string whyNot)) { reason = $"cannot drag '{c.Name}': {whyNot}"; return false; }
                return Frames(1, out reason);
            case ScriptVerb.Key:
                return HoldKey(c, out reason);
            case ScriptVerb.Teleport:
                return Teleport(c, out reason);
            case ScriptVerb.Face:
                return Face(c, out reason);
            case ScriptVerb.SetPref:
                return SetPref(c, out reason);
            case ScriptVerb.Expect:
                return Holds(c.Expectation!, out reason);
            case ScriptVerb.Until:
                return Until(c, out reason);
            case ScriptVerb.Frames:
                return Frames(c.Count, out reason);
            case ScriptVerb.KeyDown:
            case ScriptVerb.KeyUp:
                if (_world.SetKey(c.Name, c.Verb == ScriptVerb.KeyDown, out string keyWhy)) return true;
                reason = $"cannot set key '{c.Name}': {keyWhy}";
                return false;
            case ScriptVerb.Pointer:
            case ScriptVerb.Mouse:
            case ScriptVerb.Scroll:
            case ScriptVerb.Stick:
            case ScriptVerb.PadDown:
            case ScriptVerb.PadUp:
            case ScriptVerb.Screen:
                RawInput(c);
                return true;
            case ScriptVerb.AdvanceClock:
                // Only the run's calendar clock moves; the machine's clock and game time are left alone.
                Runtime.WallClock.AdvanceHours(c.Hours);
                return true;
            case ScriptVerb.Extension:
                string? failed = c.Extension!.Run(Runtime, c.Args);
                if (failed != null) { reason = failed; return false; }
                return Frames(1, out reason);
            default:
                return Screenshot(c, out reason);
        }
    }

    /// <summary>Frames of 1/60 s covering the seconds; a tiny positive wait still takes a frame.</summary>
    internal static long FramesOf(double seconds) => (long)Math.Ceiling(seconds / IGameHost.FrameSeconds - 1e-6);

    private bool Frames(long count, out string reason, bool keepRealTime = false)
    {
        for (long i = 0; i < count; i++)
            if (!Frame(keepRealTime, out reason)) return false;
        reason = "";
        return true;
    }

    private bool Frame(bool keepRealTime, out string reason)
    {
        if (Cancel.IsCancellationRequested) { reason = "interrupted"; return false; }
        if (_host.Session.FrameCount >= MaxFrames) { reason = $"stopped after {MaxFrames} frames (--frames)"; return false; }
        bool running = _host.RunFrame(keepRealTime);
        if (Runtime.SceneFailure is { } failure)
        {
            reason = failure;
            return false;
        }
        if (!running)
        {
            reason = Runtime.QuitRequested ? "the game quit" : "the window was closed";
            return false;
        }
        reason = "";
        return true;
    }

    private bool WaitReal(double seconds, out string reason)
    {
        double end = _host.RealSeconds + seconds;
        while (_host.RealSeconds < end)
            if (!Frame(keepRealTime: true, out reason)) return false;
        reason = "";
        return true;
    }

    private bool HoldKey(ScriptCommand c, out string reason)
    {
        if (!_world.SetKey(c.Name, true, out string why)) { reason = $"cannot hold key '{c.Name}': {why}"; return false; }
        try
        {
            return Frames(Math.Max(1, FramesOf(c.Seconds)), out reason);
        }
        finally
        {
            _world.SetKey(c.Name, false, out _);
        }
    }

    private bool Until(ScriptCommand c, out string reason)
    {
        var expectation = c.Expectation!;
        if (Holds(expectation, out reason)) return true;
        long frames = FramesOf(c.Seconds);
        for (long i = 0; i < frames; i++)
        {
            if (!Frame(false, out string stopped)) { reason = $"{stopped} while waiting: {reason}"; return false; }
            if (Holds(expectation, out reason)) return true;
        }
        reason = $"timed out after {Format(c.Seconds)} s: {reason}";
        return false;
    }

    private bool Screenshot(ScriptCommand c, out string reason)
    {
        reason = "";
        if (!_host.HasWindow)
        {
            _out.WriteLine($"note: screenshot {c.Name} ignored: no window (headless)");
            return true;
        }
        if (_host.TryScreenshot(c.Name, out string why)) return true;
        reason = $"screenshot {c.Name}: {why}";
        return false;
    }

    private bool Shown(string name, out GameObject go, out string reason)
    {
        go = Runtime.Find(name)!;
        reason = go is null ? $"'{name}' is not shown (no active object of that name)" : "";
        return go is not null;
    }

    internal static string Format(double seconds) => seconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    internal static string Format(Vector3 v) => $"({Format(v.X)}, {Format(v.Y)}, {Format(v.Z)})";
}
