using System.Diagnostics;
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Input;
using FireRescue.Engine.Scripting;
using FireRescue.Engine.UI;
using FireRescue.Game.Menu;

namespace FireRescue.App.Monkey;

/// <summary>
/// Plays the game headless with random but plausible input — keys held, stick sweeps, clicks on whatever
/// buttons are shown, drags, pauses, now and then a jump to another scene — and watches it: no error line, no
/// failed scene, every frame returns, and the game always offers a way on (a shown button, or a clock that runs
/// and a scene that changes). The input goes through a recorder, so a failing run is written as a scripted
/// session that replays it.
/// </summary>
public sealed class Monkey
{
    /// <summary>Seconds without a way on that count as a soft lock.</summary>
    public const double SoftLockSeconds = 30;

    /// <summary>Real seconds one frame may take before the run counts as hung.</summary>
    public const double SlowFrameSeconds = 10;

    private static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.LeftShift,
        Key.E, Key.F, Key.C, Key.Q, Key.G, Key.T, Key.H, Key.V, Key.X, Key.R, Key.Enter, Key.Escape, Key.Tab,
    ];

    // Scenes a jump may land in: every scene but the one that ends the process.
    private static readonly string[] Jumps =
    [
        SceneNames.Splash, SceneNames.MainMenu, SceneNames.GameScene, SceneNames.CutScene,
        SceneNames.InteriorScene1, SceneNames.InteriorScene2, SceneNames.InteriorScene3,
        SceneNames.LevelComplete, SceneNames.LevelFailed,
    ];

    private readonly Random _pick;
    private readonly List<string> _errors = new();
    private readonly HashSet<string> _visited = new();
    private GameSession _session = null!;
    private HeadlessHost _host = null!;
    private InputRecorder _input = null!;
    private long _budget;
    private long _framesWithoutWayOn;
    private string _lastScene = "";
    private int _presses;
    private string? _failure;

    public Monkey(int seed, Func<GameSetup> setup)
    {
        Seed = seed;
        _pick = new Random(seed);
        Setup = setup;
    }

    public int Seed { get; }
    private Func<GameSetup> Setup { get; }

    /// <summary>Plays for <paramref name="gameMinutes"/> minutes of game frames, or until the first failure.</summary>
    public MonkeyReport Run(double gameMinutes)
    {
        _budget = (long)(gameMinutes * 60 * 60);
        using (_session = GameSession.Start(Setup()))
        {
            _host = new HeadlessHost(_session);
            _input = SessionRecording.Start(_session);
            Frame(); // the start scene starts before the first input, as in a script
            while (_failure == null && _session.FrameCount < _budget && !Runtime.QuitRequested) Act();
            return new MonkeyReport(_session.FrameCount, _presses, _visited.Order().ToArray(), _errors.Count, _failure,
                Runtime.QuitRequested, Recording(), FinalState(_session));
        }
    }

    /// <summary>Where the game's log lines go: error lines are the monkey's business.</summary>
    public void Log(string line)
    {
        if (line.StartsWith("error", StringComparison.Ordinal)) _errors.Add(line);
    }

    private Runtime Runtime => _session.Runtime;

    private void Act()
    {
        int roll = _pick.Next(100);
        if (roll < 38) ClickAButton();
        else if (roll < 62) HoldAKey();
        else if (roll < 76) SweepSticks();
        else if (roll < 86) DragAcross();
        else if (roll < 97) Idle();
        else JumpToAScene();
    }

    private void ClickAButton()
    {
        var shown = ShownButtons();
        if (shown.Count == 0)
        {
            Idle();
            return;
        }
        var rect = RectTransform.Of(shown[_pick.Next(shown.Count)].GameObject).ScreenRect;
        var at = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        _input.SetPointer(at, false);
        Frame();
        _input.SetPointer(at, true);
        Frames(2);
        _input.SetPointer(at, false);
        _presses++;
        Frames(1 + _pick.Next(30));
    }

    private void HoldAKey()
    {
        var key = Keys[_pick.Next(Keys.Length)];
        _input.SetKey(key, true);
        Frames(key is Key.Escape or Key.Enter or Key.Tab ? 2 : 6 + _pick.Next(110));
        _input.SetKey(key, false);
        Frames(1 + _pick.Next(20));
    }

    private void SweepSticks()
    {
        float a = (float)(_pick.NextDouble() * Math.Tau), b = (float)(_pick.NextDouble() * Math.Tau);
        var left = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var right = _pick.Next(2) == 0 ? Vector2.Zero : new Vector2(MathF.Cos(b), MathF.Sin(b)) * 0.7f;
        _input.SetGamepad(true, left, right, 0f, _pick.Next(3) == 0 ? 1f : 0f);
        Frames(30 + _pick.Next(90));
        _input.SetGamepad(true, Vector2.Zero, Vector2.Zero, 0f, 0f);
        Frames(1 + _pick.Next(10));
    }

    private void DragAcross()
    {
        var size = Runtime.Input.ScreenSize;
        var from = new Vector2((float)_pick.NextDouble() * size.X, (float)_pick.NextDouble() * size.Y);
        var by = new Vector2(_pick.Next(-300, 300), _pick.Next(-150, 150));
        _input.SetPointer(from, true);
        Frame();
        for (int i = 1; i <= 20; i++)
        {
            _input.SetPointer(from + by * (i / 20f), true);
            Frame();
        }
        _input.SetPointer(from + by, false);
        Frame();
    }

    private void Idle() => Frames(30 + _pick.Next(150));

    private void JumpToAScene()
    {
        string scene = Jumps[_pick.Next(Jumps.Length)];
        // Replayed as a scene line, which loads and runs the one frame that lands the change.
        _input.Note("scene " + scene, takesFrames: 1);
        Runtime.Scenes.LoadScene(scene);
        Frame();
    }

    private List<Selectable> ShownButtons()
    {
        var list = new List<Selectable>();
        foreach (var b in Runtime.FindObjectsOfType<Button>())
            if (b.IsInteractable() && Runtime.UI.IsShown(b.GameObject) && b.GameObject.Name != "Exit") list.Add(b);
        return list;
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count && _failure == null && _session.FrameCount < _budget && !Runtime.QuitRequested; i++) Frame();
    }

    private void Frame()
    {
        var clock = Stopwatch.StartNew();
        try
        {
            _host.RunFrame(keepRealTime: false);
        }
        catch (Exception e)
        {
            Fail($"{e.GetType().Name}: {e.Message}");
            return;
        }
        if (clock.Elapsed.TotalSeconds > SlowFrameSeconds) Fail($"a frame took {clock.Elapsed.TotalSeconds:0.0} s");
        else if (Runtime.SceneFailure is { } failure) Fail(failure);
        else if (_errors.Count > 0) Fail(_errors[0]);
        WatchWayOn();
    }

    private void WatchWayOn()
    {
        string scene = Runtime.Scenes.Active.Name;
        _visited.Add(scene);
        bool moved = scene != _lastScene;
        _lastScene = scene;
        // A way on: a shown button, or a clock that runs while the scene hands over (a splash, a cut scene).
        bool wayOn = moved || HasShownButton() || Runtime.Time.TimeScale > 0 && Runtime.Scenes.IsLoadPending;
        _framesWithoutWayOn = wayOn ? 0 : _framesWithoutWayOn + 1;
        if (_framesWithoutWayOn > SoftLockSeconds * 60)
            Fail($"soft lock in \"{scene}\": no button shown and nothing moving on for {SoftLockSeconds:0} s");
    }

    private bool HasShownButton()
    {
        foreach (var b in Runtime.FindObjectsOfType<Button>())
            if (b.IsInteractable() && Runtime.UI.IsShown(b.GameObject)) return true;
        return false;
    }

    private void Fail(string why) => _failure ??= $"frame {_session.FrameCount}: {why}";

    /// <summary>
    /// Where a session stands: its frame, scene, game clock and every stored key but the ones that hold the
    /// machine's clock, so a replay can be compared with the run it replays.
    /// </summary>
    public static string FinalState(GameSession session)
    {
        var r = session.Runtime;
        var lines = new List<string> { $"frame {session.FrameCount}", $"scene {r.Scenes.Active.Name}", $"time {r.Time.Time:0.###} x{r.Time.TimeScale}" };
        foreach (var entry in session.Prefs.List())
            if (!WallClockKeys.Contains(entry.Key)) lines.Add(entry.ToString());
        return string.Join("\n", lines);
    }

    private static readonly HashSet<string> WallClockKeys = ["LastClaim", "LastTime"];

    private string Recording()
    {
        var text = new StringWriter();
        _input.Write(text, _session.FrameCount, SessionRecording.Header(_session, $"monkey-{Seed}.script"));
        return text.ToString();
    }
}

/// <summary>What a monkey run did: frames stepped, buttons clicked, scenes seen, the first failure, the run as a script and where it ended.</summary>
public sealed record MonkeyReport(long Frames, int Presses, IReadOnlyList<string> Scenes, int ErrorLines, string? Failure, bool Quit,
    string Replay, string EndState)
{
    public bool Passed => Failure == null;
}
