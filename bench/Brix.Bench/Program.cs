using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == "--server-load")
{
    return Brix.Bench.Server.ServerLoadTest.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "--backend-load")
{
    return Brix.Bench.LocalBackend.BackendLoadTest.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "--window")
{
    return Brix.Bench.Window.WindowBenchmark.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "--load-probe")
{
    var folderAt = Array.IndexOf(args, "--folder");
    var folder = folderAt > 0 && folderAt + 1 < args.Length ? args[folderAt + 1] : null;
    var code = Brix.Bench.Definitions.LoadProbe.Run(args.Contains("--jit"), args.Contains("--one-by-one"), args.Contains("--types"), folder);
    var againAt = Array.IndexOf(args, "--again");
    var again = againAt < 0 ? 0 : againAt + 1 < args.Length && int.TryParse(args[againAt + 1], out var n) ? n : 1;
    for (var i = 0; code == 0 && i < again; i++)
    {
        Console.WriteLine("again, in the same process:");
        code = Brix.Bench.Definitions.LoadProbe.Run(false, args.Contains("--one-by-one"), false, folder);
    }

    return code;
}

if (args.Length > 0 && args[0] == "--sheet-read")
{
    return Brix.Bench.Definitions.SheetReadLoop.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "--stage-loop")
{
    return Brix.Bench.Campaign.StageLoop.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "--unit-step")
{
    return Brix.Bench.Fight.UnitStepLoop.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "--offline")
{
    return Brix.Bench.Campaign.OfflineProgressBenchmarks.Loop(args[1..]);
}

if (args.Length > 0 && args[0] == "--offline-server")
{
    return Brix.Bench.Server.OfflineServerLoop.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "--server-stage")
{
    return Brix.Bench.Server.ServerStageLoop.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "--stage-alloc")
{
    return Brix.Bench.Campaign.StageAllocations.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "--screen-alloc")
{
    return Brix.Bench.App.ScreenFrameAllocations.Run(args[1..]);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
