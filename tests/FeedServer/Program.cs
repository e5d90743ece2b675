using NinjaWaves.FeedServer;

// Serves the demo more-games list and its icons on 127.0.0.1 until Enter is pressed, for trying the
// panel by hand: start the game with --icon-feed and the address printed below.
int port = args.Length == 2 && args[0] == "--port" && int.TryParse(args[1], out int p) ? p : 0;
using var server = LoopbackFeedServer.Start(port);
Console.WriteLine($"Serving the more-games list at {server.FeedUrl}");
Console.WriteLine($"Try it: dotnet run -c Release --project src/App -- --icon-feed {server.FeedUrl}");
Console.WriteLine($"Faults to point the game at instead: {server.Url(LoopbackFeedServer.Faults.ServerError)}, {server.Url(LoopbackFeedServer.Faults.Slow)}, ...");
Console.WriteLine("Press Enter (or Ctrl+C) to stop.");
// Without a console to read (started in the background), serve until the process is stopped.
if (Console.ReadLine() == null) Thread.Sleep(Timeout.Infinite);
Console.WriteLine($"{server.Total} requests served.");
