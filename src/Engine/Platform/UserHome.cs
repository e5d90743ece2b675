namespace NinjaWaves.Engine.Platform;

/// <summary>
/// The account's home folder, which the usual data folders hang from. HOME is trusted only as an
/// absolute path; unset, empty or relative, the password database says. Without either the game
/// has no sound place for the player's files, and says so rather than writing into the current folder.
/// </summary>
public static class UserHome
{
    /// <summary>The one-sentence refusal when no home folder can be found.</summary>
    public const string Missing =
        "Ninja Waves cannot tell where to keep its settings: HOME is not an absolute folder and the account has none in the password database (set HOME, or pass --data-dir PATH).";

    /// <summary>The home folder, or null when there is none to trust.</summary>
    public static string? Find()
    {
        if (OperatingSystem.IsWindows())
            return AbsoluteOrNull(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        return Find(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() ? NativeUnix.AccountHome : FromRuntime);
    }

    /// <summary>The same from a given environment and password database.</summary>
    internal static string? Find(Func<string, string?> environment, Func<string?> accountHome) =>
        AbsoluteOrNull(environment("HOME")) ?? AbsoluteOrNull(accountHome());

    // Elsewhere the runtime asks the password database itself when HOME is unset.
    static string? FromRuntime() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    static string? AbsoluteOrNull(string? path) =>
        !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path) ? path : null;
}
