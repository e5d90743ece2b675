using System.Diagnostics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform.Web;
using NinjaWaves.FeedServer;
using NinjaWaves.Game;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Bench;

/// <summary>
/// The more-games panel's costs: decoding a 128 px and a 1024 px PNG icon (off the game thread in the
/// game, but it sets how soon icons show), reading a list of 1,000 records, and the bytes allocated per
/// frame by the service and its six slots once the icons are showing and the panel is open (target 0).
/// </summary>
static class IconAdsBench
{
    const int Decodes = 40, Reads = 40, WarmUpFrames = 300, MeasuredFrames = 3000;
    const string FeedUrl = "https://feed.bench.example/list.json";

    /// <summary>Measures and prints the figures.</summary>
    public static void Run()
    {
        var small = FeedIcons.Png(FeedIcons.Colors[0]);
        var large = PngFile.Encode(1024, 1024, new byte[1024 * 1024 * 4]);
        Console.WriteLine("icons:");
        Console.WriteLine($"  decode 128x128 PNG ({small.Length} bytes): median {Median(Decodes, () => Decode(small)):F2} ms");
        Console.WriteLine($"  decode 1024x1024 PNG ({large.Length} bytes): median {Median(Decodes, () => Decode(large)):F2} ms");

        string list = LoopbackFeedServer.FeedOf(Enumerable.Range(0, 1000).Select(i => LoopbackFeedServer.Record(i, $"com.app{i}", $"https://x/{i}.png")));
        Console.WriteLine($"  read a list of 1000 records ({list.Length} chars): median {Median(Reads, () => IconAdList.TryRead(list, new List<IconAd>(), out _)):F2} ms");

        var world = OpenPanel(small);
        world.Step(WarmUpFrames, 1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(MeasuredFrames, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        double perFrame = (double)allocated / MeasuredFrames;
        Console.WriteLine($"  panel open with 6 icons: {perFrame:F1} bytes/frame over {MeasuredFrames} frames, target 0: {(allocated == 0 ? "met" : "MISSED")}");
    }

    static void Decode(byte[] png)
    {
        if (!ImageDecoder.TryDecode(png, 1024, out _, out string? problem)) throw new InvalidOperationException(problem);
    }

    // The service alone in a world, fed six icons by the scripted web, with its panel open.
    static World OpenPanel(byte[] icon)
    {
        GameRun.Reset();
        var web = new ScriptedWebRequests();
        web.ServeText(FeedUrl, LoopbackFeedServer.FeedOf(Enumerable.Range(0, 6).Select(i => LoopbackFeedServer.Record(i, $"com.app{i}", $"https://feed.bench.example/{i}.png"))));
        for (int i = 0; i < 6; i++) web.Serve($"https://feed.bench.example/{i}.png", icon, "image/png");
        var headless = PlatformServices.Headless();
        var world = new World(new PlatformServices
        {
            Log = headless.Log, Settings = headless.Settings, Network = headless.Network, Links = headless.Links,
            App = headless.App, Random = headless.Random, Web = web,
        });
        ServerIconAD? service = null;
        world.Build(() => service = IconAdsPanelBuilder.Build(world, FeedUrl));
        world.Step(2, 1f / 60f);
        service!.MoreGamesClicked();
        world.Step(120, 1f / 60f);
        if (service.attachedObjects.Count != 6) throw new InvalidOperationException($"only {service.attachedObjects.Count} icons show");
        return world;
    }

    static double Median(int runs, Action work)
    {
        work();
        var ms = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            work();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(ms);
        return ms[runs / 2];
    }
}
