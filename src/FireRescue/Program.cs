using FireRescue.App.Cli;

namespace FireRescue.App;

/// <summary>Entry point of <c>fire-rescue</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        using var cancel = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // The first Ctrl+C ends the run cleanly (the store flushes); a second one kills at once.
            if (cancel.IsCancellationRequested) return;
            e.Cancel = true;
            cancel.Cancel();
        };
        try
        {
            return GameCommand.Run(args, Console.Out, Console.Error, cancel.Token);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"fire-rescue: error: {e.GetType().Name}: {e.Message}");
            return GameCommand.Failed;
        }
    }
}
