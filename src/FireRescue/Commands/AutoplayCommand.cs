using System.Globalization;
using FireRescue.App.Cli;
using FireRescue.App.Pilot;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Input;
using FireRescue.Engine.Raylib;
using FireRescue.Game;
using FireRescue.Engine.Scripting;
using FireRescue.Engine.Storage;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;
using FireRescue.Game.ServiceLayer;

namespace FireRescue.App.Commands;

/// <summary>
/// <c>autoplay [--level N|all] [--seed S] [--street] [--window]</c>: the pilot plays the levels, headless or in the window, each on a fresh store in a
/// folder of its own (the player's store is never touched), and prints one line per level. Exit 0 only when
/// every level asked for was won.
/// </summary>
public static class AutoplayCommand
{
    public static readonly CliCommand Command = new("autoplay", "the pilot plays levels through the game's own inputs and says which are won", Run)
    {
        Options =
        [
            new OptionSpec("--level", "N|all", "the level to play, 0 to 19, or all (default all)"),
            new OptionSpec("--seed", "S", "seed of the game (default 1)"),
            new OptionSpec("--street", null, "stay on the street where a level has a house (its street tasks end it too)"),
            new OptionSpec("--window", null, "play in the window, at the game's own pace, for watching (an attract mode)"),
        ],
    };

    private static int Run(CommandContext c)
    {
        int count = GameContent.Shipped.Levels.Levels.Count;
        string which = c.Args.Value("--level") ?? "all";
        IEnumerable<int> levels;
        if (which == "all") levels = Enumerable.Range(0, count);
        else if (int.TryParse(which, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n < count) levels = [n];
        else return c.BadUsage($"--level {Echo.Quote(which)} is not a level (0 to {count - 1}, or all)");
        int seed = c.Args.Int("--seed", 1);

        bool all = true;
        foreach (int level in levels)
        {
            var report = Play(level, seed, c.Args.Has("--street") ? HouseChoice.StayOnStreet : HouseChoice.GoInside,
                window: c.Args.Has("--window"), error: c.Error);
            if (report == null) return WindowGuard.NoDisplayExitCode;
            c.Out.WriteLine(report.Line());
            all &= report.Won;
        }
        return all ? GameCommand.Ok : GameCommand.Failed;
    }

    /// <summary>One level on a store of its own, which is removed afterwards; null when a window was asked for and none can open.</summary>
    public static PilotReport? Play(int level, int seed, HouseChoice house = HouseChoice.GoInside, Action<string>? log = null,
        bool window = false, TextWriter? error = null)
    {
        string dir = Path.Combine(Path.GetTempPath(), "fire-rescue-pilot-" + Guid.NewGuid().ToString("N"));
        try
        {
            Prepare(dir, level);
            using var session = GameSession.Start(new GameSetup
            {
                DataDirectory = dir,
                Seed = seed,
                StartScene = "GameScene",
                Install = GameBootstrap.Install,
                // The game's chatter would bury the one line per level; its error lines still show.
                Log = log ?? (line => { if (line.StartsWith("error", StringComparison.Ordinal)) Console.Error.WriteLine(line); }),
            });
            if (!window) return Pilot.Pilot.Fly(session, SessionRecording.Start(session), level, house);
            using var host = WindowHost.Open(session, new WindowSettings { Title = AppIdentity.Title }, error);
            if (host == null) return null;
            // The pilot's hands only: the real keyboard, mouse and pad of the machine are not read meanwhile.
            host.InputSink = IgnoredInput.Instance;
            return Pilot.Pilot.Fly(session, SessionRecording.Start(session), level, house, host);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// The store of a player who has answered the consent form and chosen the level in the menu, and an ad
    /// network that finds no ads, so no interstitial stands between the objective and the clock.
    /// </summary>
    private static void Prepare(string dir, int level)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, ServicesSettingsFile.FileName), """{ "adNetwork": { "fill": 0 } }""");
        using var prefs = PrefStore.Open(dir);
        prefs.SetString(ConsentKeys.consent_status, ConsentKeys.Declined);
        prefs.SetInt(PrefKeys.firsttime, 1);
        prefs.SetInt(PrefKeys.levelselect, level);
    }

    /// <summary>Takes the devices' state and drops it.</summary>
    private sealed class IgnoredInput : IInputSink
    {
        public static readonly IgnoredInput Instance = new();
        public void SetKey(Key key, bool down) { }
        public void SetPointer(System.Numerics.Vector2 position, bool primaryDown) { }
        public void SetMouseButton(int button, bool down) { }
        public void AddScroll(float delta) { }
        public void SetGamepad(bool connected, System.Numerics.Vector2 leftStick, System.Numerics.Vector2 rightStick, float leftTrigger, float rightTrigger) { }
        public void SetGamepadButton(GamepadButton button, bool down) { }
    }
}
