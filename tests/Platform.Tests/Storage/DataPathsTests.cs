/*
 * Pins down where the game keeps its data on each platform and what the files in that folder are
 * called. The environment and special-folder lookups are passed in as delegates, so one machine
 * can play Linux, macOS and Windows.
 */
using LastPercent.Engine.Device;
using LastPercent.Engine.Storage;

namespace LastPercent.Engine.Tests.Storage;

public sealed class DataPathsTests
{
    /// <summary>
    /// On Linux an absolute XDG_DATA_HOME wins; an empty or relative one falls back to HOME, and an
    /// empty HOME to the user profile. The macOS and Windows rows set XDG_DATA_HOME too, to show it
    /// is ignored there.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.LinuxPlayer, "/xdg/data", "/home/ann", "/xdg/data/LastPercent")]
    [InlineData(RuntimePlatform.LinuxPlayer, "", "/home/ann", "/home/ann/.local/share/LastPercent")]
    [InlineData(RuntimePlatform.LinuxPlayer, "relative/ignored", "/home/ann", "/home/ann/.local/share/LastPercent")]
    [InlineData(RuntimePlatform.LinuxPlayer, null, "", "/profile/.local/share/LastPercent")]
    [InlineData(RuntimePlatform.OSXPlayer, "/xdg/data", "/Users/ann", "/Users/ann/Library/Application Support/LastPercent")]
    [InlineData(RuntimePlatform.WindowsPlayer, "/xdg/data", "/home/ann", "/roaming/LastPercent")]
    public void DefaultDataDirectoryFollowsThePlatform(RuntimePlatform platform, string? xdg, string? home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        string actual = DataPaths.DefaultDataDirectory(
            platform,
            name => environment.GetValueOrDefault(name),
            folder => folder switch
            {
                Environment.SpecialFolder.ApplicationData => "/roaming",
                Environment.SpecialFolder.UserProfile => "/profile",
                _ => "/other",
            });

        // Both sides get the host's separator, so only the folders are compared.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), actual.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void NoHomeAtAllIsAClearError()
    {
        // Every lookup comes back null or empty here, leaving no base folder to build on.
        var error = Assert.Throws<InvalidOperationException>(
            () => DataPaths.DefaultDataDirectory(RuntimePlatform.LinuxPlayer, _ => null, _ => string.Empty));
        Assert.Contains("data folder", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void FilesLiveInTheDataDirectory()
    {
        Assert.Equal(Path.Combine("/d", "preferences.db"), DataPaths.PreferencesFile("/d"));
        Assert.Equal(Path.Combine("/d", "logs", "last-percent.log"), DataPaths.LogFile("/d"));
    }
}
