using BenchmarkDotNet.Running;
using FireRescue.Bench;

// bench frame | mission | menu | menu-render [seconds] | traffic | cold | render [seconds] | store [seconds] | raw [seconds] | bdn [BenchmarkDotNet arguments]
string what = args.Length > 0 ? args[0] : "frame";
switch (what)
{
    case "frame":
    {
        var r = FrameTimer.Measure(EngineFrameBench.BuildRuntime(), 600, 1800);
        FrameTimer.Print(Console.Out, "synthetic scene (2,000 objects, 200 volumes, 50 bodies, 5,000 particles)", r);
        return 0;
    }
    case "mission":
        return MissionBench.Run(Console.Out);
    case "cold":
        return ColdStartBench.Run(Console.Out);
    case ColdStartBench.LoadChild:
        return ColdStartBench.RunLoadChild(args[1], Console.Out);
    case ColdStartBench.FrameChild:
        return ColdStartBench.RunFrameChild(args[1], Console.Out);
    case "traffic":
        return TrafficBench.Run(Console.Out);
    case "menu":
        return MenuBench.Run(Console.Out);
    case "menu-render":
        return MenuBench.RunRender(args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5.0, Console.Out);
    case "interior":
        return InteriorBench.Run(Console.Out);
    case "interior-render":
        return InteriorBench.RunRender(args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5.0, Console.Out);
    case "render":
        return RenderBench.Run(args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5.0, Console.Out);
    case "store":
        return StoreBench.Run(args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5.0, Console.Out);
    case "raw":
        return RawRaylibLoop.Run(args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5.0, Console.Out);
    case "bdn":
        BenchmarkSwitcher.FromAssembly(typeof(EngineFrameBench).Assembly).Run(args.Skip(1).ToArray());
        return 0;
    default:
        Console.Error.WriteLine("usage: bench frame | mission | traffic | cold | render [seconds] | store [seconds] | raw [seconds] | bdn [BenchmarkDotNet arguments]");
        return 2;
}
