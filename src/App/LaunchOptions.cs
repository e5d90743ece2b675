using System.Globalization;
using NinjaWaves.Desktop;

namespace NinjaWaves.App;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>The text --help prints.</summary>
    public const string HelpText = """
        Usage: NinjaWaves [options]

          --help              show these options and exit
          --windowed          open in a window (the default)
          --fullscreen        open in borderless full screen (F11 or Alt+Enter toggles)
          --width N           window width in pixels (default 1280)
          --height N          window height in pixels (default 720)
          --fps N             cap the frame rate at N (0 = uncapped); by default the game chooses
          --offline           behave as if there were no network (no web request is made)
          --icon-feed URL     fetch the more-games list from URL (http or https)
          --data-dir PATH     keep settings, log and screenshots in PATH
          --screenshot PATH   draw --frames fixed 1/60 s frames, save the last one to PATH and exit
          --frames N          frames to draw before --screenshot (default 60)
          --seed N            seed the random numbers
          --level N           start at level N (with --missions: mission N)
          --missions          start in the vehicle missions (garage and mission board)
          --bench SECONDS     measure frames per second over SECONDS, uncapped, then exit
          --bot               a bot plays: taps through the menus to the newest unlocked level
                              (or starts in --level's) and fights; with --bench, times each stage
          --debug             verbose logging and a frame-rate counter

        Keys: WASD or arrows move (Shift runs), Q and E turn the camera, J sword, K shurikens,
              L switch weapon, Space power attack, Escape pause and resume (back in menus).
              Menus: arrows or Tab move the highlight, Enter or Space press it, Escape goes back.
              The story: Enter, Space, the right arrow or a click turn the page; Escape skips it.
              F11 or Alt+Enter full screen, F12 screenshot to the pictures folder.
        Gamepad: left stick moves, X sword, Y shurikens, B switch weapon, A power attack,
              Back or Start pause and resume. Menus: D-pad or stick move, A presses, B goes back.
        """;

    // An 8K screen; beyond it a software-drawn window takes gigabytes for nothing.
    const int MaxWidth = 7680;
    const int MaxHeight = 4320;

    /// <summary>Print the help and exit.</summary>
    public bool Help { get; init; }
    /// <summary>Open in borderless full screen.</summary>
    public bool Fullscreen { get; init; }
    /// <summary>Window width.</summary>
    public int Width { get; init; } = 1280;
    /// <summary>Window height.</summary>
    public int Height { get; init; } = 720;
    /// <summary>Frame cap from the command line (0 = uncapped), or null to let the game choose.</summary>
    public int? FrameRate { get; init; }
    /// <summary>Pretend the network is unreachable.</summary>
    public bool Offline { get; init; }
    /// <summary>Address of the more-games list, or null for the game's own.</summary>
    public string? IconFeed { get; init; }
    /// <summary>Folder for settings, log and screenshots, or null for the user's usual folders.</summary>
    public string? DataDir { get; init; }
    /// <summary>Screenshot file of a deterministic run, or null.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Frames of a screenshot run.</summary>
    public int Frames { get; init; } = 60;
    /// <summary>Random seed, or null for a seed from the clock.</summary>
    public int? Seed { get; init; }
    /// <summary>The level to start at, for the game; null when not given.</summary>
    public int? Level { get; init; }
    /// <summary>Start in the vehicle missions' frame.</summary>
    public bool Missions { get; init; }
    /// <summary>Benchmark length in seconds; 0 for a normal run.</summary>
    public float BenchSeconds { get; init; }
    /// <summary>Verbose logging.</summary>
    public bool Debug { get; init; }
    /// <summary>A bot plays, for benchmarks.</summary>
    public bool Bot { get; init; }

    /// <summary>Reads the arguments; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Value()
            {
                // "--data-dir --offline" forgot the path; taking the next option as it would hide that.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--windowed": o = o with { Fullscreen = false }; break;
                case "--fullscreen": o = o with { Fullscreen = true }; break;
                case "--offline": o = o with { Offline = true }; break;
                case "--debug": o = o with { Debug = true }; break;
                case "--missions": o = o with { Missions = true }; break;
                case "--bot": o = o with { Bot = true }; break;
                case "--width": if (Int(arg, Value(), 64, MaxWidth, out int w, out error)) o = o with { Width = w }; break;
                case "--height": if (Int(arg, Value(), 64, MaxHeight, out int h, out error)) o = o with { Height = h }; break;
                case "--fps": if (Int(arg, Value(), 0, 1000, out int fps, out error)) o = o with { FrameRate = fps }; break;
                case "--frames": if (Int(arg, Value(), 1, 1_000_000, out int frames, out error)) o = o with { Frames = frames }; break;
                case "--seed": if (Int(arg, Value(), int.MinValue, int.MaxValue, out int seed, out error)) o = o with { Seed = seed }; break;
                case "--level": if (Int(arg, Value(), 1, 10, out int level, out error)) o = o with { Level = level }; break;
                case "--bench": if (Int(arg, Value(), 1, 3600, out int bench, out error)) o = o with { BenchSeconds = bench }; break;
                case "--data-dir": if (Text(arg, Value(), out string? dir, out error)) o = o with { DataDir = dir }; break;
                case "--screenshot": if (Text(arg, Value(), out string? shot, out error)) o = o with { ScreenshotPath = shot }; break;
                case "--icon-feed": if (WebAddress(arg, Value(), out string? feed, out error)) o = o with { IconFeed = feed }; break;
                default: error = $"unknown option '{arg}'"; break;
            }
            if (error != null) return null;
        }
        return o;
    }

    /// <summary>The window and loop settings these options select.</summary>
    public WindowOptions ToWindowOptions(string picturesFolder) => new()
    {
        Width = Width,
        Height = Height,
        Fullscreen = Fullscreen,
        FrameRate = FrameRate,
        ScreenshotPath = ScreenshotPath,
        Frames = Frames,
        BenchSeconds = BenchSeconds,
        Debug = Debug,
        PicturesFolder = picturesFolder,
    };

    static bool Int(string option, string? text, int min, int max, out int value, out string? error)
    {
        error = null;
        if (text != null && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min && value <= max)
            return true;
        value = 0;
        error = $"{option} needs a whole number from {min} to {max}";
        return false;
    }

    static bool WebAddress(string option, string? text, out string? value, out string? error)
    {
        bool ok = Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is ("http" or "https");
        value = ok ? text : null;
        error = ok ? null : $"{option} needs an http or https address";
        return ok;
    }

    static bool Text(string option, string? text, out string? value, out string? error)
    {
        value = string.IsNullOrWhiteSpace(text) ? null : text;
        error = value == null ? $"{option} needs a path" : null;
        return value != null;
    }
}
