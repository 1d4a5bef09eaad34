using FireRescue.App.Commands;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Scripting;
using FireRescue.Engine.Storage;
using FireRescue.Game;
using FireRescue.Game.Content;
using FireRescue.Game.Platform;

namespace FireRescue.App.Cli;

/// <summary>
/// The executable's work once the arguments are known: a command (prefs, validate, tools), or a run of the game in a window
/// or headless. Exit codes: 0 done, 1 a script failed (or the game could not run), 2 bad usage.
/// </summary>
public static class GameCommand
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadUsage = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, CancellationToken cancel = default)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            stderr.WriteLine($"fire-rescue: {e.Message}");
            stderr.WriteLine(CommandLine.Usage);
            return BadUsage;
        }

        if (options.Help)
        {
            stdout.WriteLine(CommandLine.Usage);
            return Ok;
        }

        string dataDir = options.DataDirectory ?? DataDirectory.Default(AppIdentity.DataFolder);
        if (options.IsCommand) return RunCommand(options.CommandArgs, dataDir, stdout, stderr, cancel);

        Script? script = null;
        if (options.Script != null)
        {
            try
            {
                script = Script.Load(options.Script, GameBootstrap.ScriptCommands);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine($"fire-rescue: cannot read script {Echo.Quote(options.Script)}: {e.Message}");
                return BadUsage;
            }
            if (!script.IsValid)
            {
                foreach (var error in script.Errors) stderr.WriteLine(error.Format(script.FileName));
                return Failed;
            }
        }

        if (options.Record != null && (options.Headless || script != null))
        {
            stderr.WriteLine("fire-rescue: --record records a player in the window; it goes with neither --headless nor --script");
            return BadUsage;
        }

        // Kept with the player's files: every start after the first skips the JSON and compiles its methods ahead.
        StartupCache.Begin(ContentCache.In(dataDir));
        GameBootstrap.Prefetch();
        var setup = new GameSetup
        {
            DataDirectory = dataDir,
            // Runs that check something repeat exactly; a played game varies from one launch to the next.
            Seed = options.Seed ?? (options.Headless || script != null ? 0 : Environment.TickCount),
            StartScene = options.Scene ?? GameBootstrap.StartScene,
            Install = session => GameBootstrap.Install(session, options.RemoteConfig),
            Log = stdout.WriteLine,
            StoreLog = stderr.WriteLine,
        };
        var plan = new RunPlan
        {
            Frames = options.Frames,
            Script = script,
            ScreenshotPath = options.Screenshot,
            RecordPath = options.Record,
            Cancel = cancel,
            Out = stdout,
            Error = stderr,
        };

        try
        {
            return WithCrashLog(dataDir, () => options.Headless ? RunHeadless(setup, plan) : WindowLauncher.Run(setup, plan));
        }
        catch (UnknownSceneException e)
        {
            stderr.WriteLine($"fire-rescue: --scene: no scene named {Echo.Quote(e.Scene)} (scenes: {string.Join(", ", e.Known)})");
            return BadUsage;
        }
    }

    /// <summary>
    /// Runs the game so that an exception nobody caught (on the game's thread or any other) is written to
    /// crash.log, with its type, message and stack, before it goes on to the entry point's error line.
    /// </summary>
    public static int WithCrashLog(string dataDir, Func<int> run)
    {
        var crashLog = new CrashLog(dataDir);
        UnhandledExceptionEventHandler onUnhandled = (_, e) => { if (e.ExceptionObject is Exception x) crashLog.AppendFatal(x); };
        AppDomain.CurrentDomain.UnhandledException += onUnhandled;
        try
        {
            return run();
        }
        catch (Exception e) when (e is not UnknownSceneException && Fatal(crashLog, e))
        {
            throw;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= onUnhandled;
        }
    }

    private static bool Fatal(CrashLog log, Exception e)
    {
        log.AppendFatal(e);
        return false;
    }

    /// <summary>
    /// Runs the command the words name (<c>prefs get coins</c>): checks its options and words, then calls it.
    /// A line that does not fit the command prints why and the command's usage, and exits 2.
    /// </summary>
    public static int RunCommand(IReadOnlyList<string> words, string dataDirectory, TextWriter stdout, TextWriter stderr,
        CancellationToken cancel = default)
    {
        CliCommand? command = CommandTable.Find(words, out int nameWords);
        if (command == null)
        {
            string what = words.Count > 1 && !words[1].StartsWith('-')
                ? $"unknown command {Echo.Quote(words[0] + " " + words[1])}"
                : $"{Echo.Quote(words[0])} needs a command";
            stderr.WriteLine($"fire-rescue: {what}");
            foreach (var c in CommandTable.Starting(words[0])) stderr.WriteLine($"usage: fire-rescue {c.Synopsis}");
            return BadUsage;
        }
        // Help for one command, wherever it is asked for before a "--".
        foreach (string w in words.Skip(nameWords).TakeWhile(w => w != "--"))
        {
            if (w is not ("--help" or "-h")) continue;
            stdout.WriteLine($"usage: fire-rescue {command.Synopsis}");
            stdout.WriteLine($"  {command.Summary}");
            foreach (var o in command.Options) stdout.WriteLine($"  {o.Synopsis,-12} {o.Help}");
            return Ok;
        }
        var context = new CommandContext
        {
            Command = command,
            Args = new ParsedArgs(),
            DataDirectory = dataDirectory,
            Out = stdout,
            Error = stderr,
            Cancel = cancel,
        };
        try
        {
            ArgParser.Parse(words, nameWords, command.Options, command.Positionals.Count, context.Args);
            if (context.Args.Positionals.Count < command.Positionals.Count)
                throw new CommandLineException($"needs {string.Join(" ", command.Positionals.Skip(context.Args.Positionals.Count))}");
            return command.Run(context);
        }
        catch (CommandLineException e)
        {
            return context.BadUsage(e.Message);
        }
    }

    /// <summary>Plays the plan with no window.</summary>
    public static int RunHeadless(GameSetup setup, RunPlan plan)
    {
        using var session = GameSession.Start(setup);
        return HostRun.Execute(new HeadlessHost(session), plan);
    }
}
