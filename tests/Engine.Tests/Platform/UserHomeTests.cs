using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

public sealed class UserHomeTests
{
    [Theory]
    [InlineData("/home/player", "/home/account", "/home/player")]
    // Unset, empty or relative: the password database's folder, never the current one.
    [InlineData(null, "/home/account", "/home/account")]
    [InlineData("", "/home/account", "/home/account")]
    [InlineData("player", "/home/account", "/home/account")]
    [InlineData("./", "/home/account", "/home/account")]
    // Neither to trust: no home at all, and the game refuses to start without --data-dir.
    [InlineData(null, null, null)]
    [InlineData("player", "", null)]
    [InlineData("", "nowhere", null)]
    public void Home_is_an_absolute_HOME_or_else_the_accounts_entry(string? homeVariable, string? accountHome, string? expected)
    {
        Assert.Equal(expected, UserHome.Find(name => name == "HOME" ? homeVariable : null, () => accountHome));
    }

    [Fact]
    public void The_password_database_knows_this_account()
    {
        if (!OperatingSystem.IsLinux())
            return;
        string? home = UserHome.Find(_ => null, NativeUnix.AccountHome);
        Assert.NotNull(home);
        Assert.True(Directory.Exists(home), home);
    }
}
