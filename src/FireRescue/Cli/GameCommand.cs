using FireRescue.App.Commands;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Scripting;
using FireRescue.Engine.Storage;
using FireRescue.Game.Platform;
using FireRescue.Game;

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
        switch (options.Command)
        {
            case "prefs":
                return PrefsCommand.Run(dataDir, options.CommandArgs, stdout, stderr);
            case "tools":
                return ToolsCommand.Run(options.CommandArgs, stdout, stderr);
            case "validate" when options.CommandArgs.Length > 0:
                stderr.WriteLine($"fire-rescue: validate takes no arguments, not '{string.Join(" ", options.CommandArgs)}'");
                stderr.WriteLine(CommandLine.Usage);
                return BadUsage;
            case "validate":
                return ValidateCommand.Run(stdout, stderr);
            case "analytics":
                return AnalyticsCommand.Run(dataDir, options.CommandArgs, stdout, stderr);
        }

        Script? script = null;
        if (options.Script != null)
        {
            try
            {
                script = Script.Load(options.Script, GameBootstrap.ScriptCommands);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine($"fire-rescue: cannot read script {options.Script}: {e.Message}");
                return BadUsage;
            }
            if (!script.IsValid)
            {
                foreach (var error in script.Errors) stderr.WriteLine(error.Format(script.FileName));
                return Failed;
            }
        }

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
            stderr.WriteLine($"fire-rescue: --scene: {e.Message}");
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

    /// <summary>Plays the plan with no window.</summary>
    public static int RunHeadless(GameSetup setup, RunPlan plan)
    {
        using var session = GameSession.Start(setup);
        return HostRun.Execute(new HeadlessHost(session), plan);
    }
}
