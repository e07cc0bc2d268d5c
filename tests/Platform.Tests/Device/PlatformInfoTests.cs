/*
 * Checks that the reported platform agrees with the operating system the tests run on.
 */
using LastPercent.Engine.Device;

namespace LastPercent.Engine.Tests.Device;

public sealed class PlatformInfoTests
{
    [Fact]
    public void CurrentMatchesTheOperatingSystem()
    {
        RuntimePlatform current = PlatformInfo.Current;
        // Comparing two booleans tests both directions: the value must appear on its own system
        // and must not appear on another.
        Assert.Equal(OperatingSystem.IsLinux(), current == RuntimePlatform.LinuxPlayer);
        Assert.Equal(OperatingSystem.IsWindows(), current == RuntimePlatform.WindowsPlayer);
        Assert.Equal(OperatingSystem.IsMacOS(), current == RuntimePlatform.OSXPlayer);
        Assert.NotEqual(RuntimePlatform.Editor, current);
    }
}
