/*
 * Runs one benchmark chosen by the first command-line argument and returns its result as the
 * process exit code. The argument is looked up in a table that pairs a help text with a function,
 * and the remaining arguments are passed to that function. The local functions below the dispatch
 * serve the table: Seconds reads a window time, Frame measures the synthetic scene, and All chains
 * several benches under one header with the machine's load. Entries with an empty help text can be
 * run but stay out of the usage list.
 */
using System.Globalization;
using BenchmarkDotNet.Running;
using FireRescue.Bench;

// Each command: what it measures and how it runs. Add a scene's bench here with one line.
var commands = new Dictionary<string, (string Help, Func<string[], int> Run)>
{
    // Keys are matched exactly, case included, by the dictionary's default comparer.
    ["all"] = ("cold, mission, traffic, render and audio in one run (window seconds: the first argument, default 5)", a => All(Seconds(a, 5))),
    ["cold"] = ("first GameScene load and first frame in fresh processes, by phase", _ => ColdStartBench.Run(Console.Out)),
    ["mission"] = ("busiest street level headless: warm reload, step p50/p99 with and without sprays, bytes per frame", _ => MissionBench.Run(Console.Out)),
    ["traffic"] = ("30, 100, 300 and 1,000 cars: trigger pairs and step time", _ => TrafficBench.Run(Console.Out)),
    ["render"] = ("window: panel open/closed, sprays interleaved, game against raylib alone [seconds]", a => RenderBench.Run(Seconds(a, 5), Console.Out)),
    ["render-night"] = ("window: the same on the night level, the truck's siren lights flashing [seconds]", a => RenderBench.RunNight(Seconds(a, 5), Console.Out)),
    ["audio"] = ("window: mission fps with ALSA's null device against no device [seconds]", a => AudioBench.Run(Seconds(a, 5), Console.Out)),
    ["interior"] = ("each house headless: load times, step time and bytes per frame with the fires burning", _ => InteriorBench.Run(Console.Out)),
    ["interior-render"] = ("window: the bare loop, then each house's frame rate [seconds]", a => InteriorBench.RunRender(Seconds(a, 5), Console.Out)),
    ["raw"] = ("window: the synthetic bare loop on our drawing classes (the interior's yardstick) [seconds]", a => RawRaylibLoop.Run(Seconds(a, 5), Console.Out)),
    ["menu"] = ("MainMenu headless: load and hand-over to GameScene, steady garage frame and its bytes", _ => MenuBench.Run(Console.Out)),
    ["menu-render"] = ("window: the bare loop, then the main menu's and the garage's frame rate [seconds]", a => MenuBench.RunRender(Seconds(a, 5), Console.Out)),
    ["store"] = ("MainMenu with the appearance store and the calendar open [seconds]", a => StoreBench.Run(Seconds(a, 5), Console.Out)),
    ["frame"] = ("synthetic scene (2,000 objects, 200 volumes, 50 bodies, 5,000 particles)", _ => Frame()),
    ["bdn"] = ("BenchmarkDotNet [its arguments]", a => { BenchmarkSwitcher.FromAssembly(typeof(EngineFrameBench).Assembly).Run(a); return 0; }),
    // Child processes of the benches above.
    [ColdStartBench.LoadChild] = ("", a => ColdStartBench.RunLoadChild(a[0], a[1], Console.Out)),
    [ColdStartBench.FrameChild] = ("", a => ColdStartBench.RunFrameChild(a[0], a[1], Console.Out)),
    [AudioBench.Child] = ("", a => AudioBench.RunChild(Seconds(a, 5), Console.Out)),
};

// Without arguments the synthetic scene bench runs, which takes no window time.
string what = args.Length > 0 ? args[0] : "frame";
if (!commands.TryGetValue(what, out var command))
{
    Console.Error.WriteLine("usage: bench COMMAND [arguments]");
    // The length test keeps the child-process entries out of the list.
    foreach (var (name, (help, _)) in commands)
        if (help.Length > 0) Console.Error.WriteLine($"  {name,-8} {help}");
    return 2;
}
// Skip drops the command name, so a bench sees its own first argument at index 0.
return command.Run(args.Skip(1).ToArray());

// Only the first argument is read. The invariant culture makes "2.5" mean two and a half whatever
// the machine's locale.
static double Seconds(string[] a, double fallback) =>
    a.Length > 0 ? double.Parse(a[0], CultureInfo.InvariantCulture) : fallback;

static int Frame()
{
    // Same 600 and 1800 as the menu bench passes, so the two printed results compare like with
    // like.
    var r = FrameTimer.Measure(EngineFrameBench.BuildRuntime(), 600, 1800);
    FrameTimer.Print(Console.Out, "synthetic scene (2,000 objects, 200 volumes, 50 bodies, 5,000 particles)", r);
    return 0;
}

// The given time reaches only the render and audio benches; the headless ones set their own
// length.
static int All(double seconds)
{
    var w = Console.Out;
    w.WriteLine($"== fire-rescue bench, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, {Environment.ProcessorCount} cores, load {LoadAverage()}");
    foreach (var (title, run) in new (string, Func<int>)[]
    {
        ("cold start", () => ColdStartBench.Run(w)),
        ("mission, headless", () => MissionBench.Run(w)),
        ("traffic, headless", () => TrafficBench.Run(w)),
        ("render", () => RenderBench.Run(seconds, w)),
        ("audio", () => AudioBench.Run(seconds, w)),
    })
    {
        w.WriteLine($"-- {title}");
        // A non-zero code is reported and the next bench still runs, so All itself returns 0.
        int code = run();
        if (code != 0) w.WriteLine($"   ({title} ended with exit code {code})");
    }
    return 0;
}

static string LoadAverage()
{
    // The first field of /proc/loadavg is the one-minute load. Where the file is missing or
    // unreadable, the header shows "?" instead of the run failing.
    try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
    catch (IOException) { return "?"; }
    catch (UnauthorizedAccessException) { return "?"; }
}
