namespace NinjaWaves.Bench;

/// <summary>Runs benchmarks by name: <c>dotnet run -c Release --project bench/Bench -- frame</c>, or <c>all</c>.</summary>
static class Program
{
    // Add a benchmark here with the name it is run by.
    static readonly (string Name, Action Run)[] Benchmarks =
    [
        ("fight", FightBench.Run),
        ("frame", FrameLoopBench.Run),
        ("icons", IconAdsBench.Run),
        ("levels", LevelGeometryCensus.Run),
        ("load", LoadBench.Run),
        ("mission", MissionBench.Run),
        ("navigation", NavigationBench.Run),
        ("physics", PhysicsBench.Run),
        ("props", PropBreakBench.Run),
        ("vehicles", VehicleBench.Run),
    ];

    static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "all";
        bool ran = false;
        foreach (var (name, run) in Benchmarks)
        {
            if (which != "all" && which != name) continue;
            run();
            ran = true;
        }
        if (ran) return 0;
        Console.Error.WriteLine($"no benchmark named '{which}'; choose one of: all, {string.Join(", ", Array.ConvertAll(Benchmarks, b => b.Name))}");
        return 2;
    }
}
