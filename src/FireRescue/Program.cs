using System.Runtime.InteropServices;
using FireRescue.App.Cli;

namespace FireRescue.App;

/// <summary>Entry point of <c>fire-rescue</c>.</summary>
public static class Program
{
    // Ctrl+C, `kill`, a logout or shutdown, and closing the terminal all end a run the same way.
    private static readonly PosixSignal[] EndingSignals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    public static int Main(string[] args)
    {
        using var cancel = new CancellationTokenSource();
        var registrations = new List<PosixSignalRegistration>();
        foreach (PosixSignal signal in EndingSignals)
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // The first signal ends the run cleanly (the store flushes); a second one kills at once.
                if (cancel.IsCancellationRequested) return;
                context.Cancel = true;
                cancel.Cancel();
            }));
        }
        try
        {
            return GameCommand.Run(args, Console.Out, Console.Error, cancel.Token);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"fire-rescue: error: {e.GetType().Name}: {e.Message}");
            return GameCommand.Failed;
        }
        finally
        {
            foreach (var registration in registrations) registration.Dispose();
        }
    }
}
