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
    return Brix.Bench.Definitions.LoadProbe.Run(args.Contains("--jit"), args.Contains("--one-by-one"), args.Contains("--types"),
        folderAt > 0 && folderAt + 1 < args.Length ? args[folderAt + 1] : null);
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

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
