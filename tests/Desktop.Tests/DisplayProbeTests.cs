using LastPercent.Desktop.Hosting;

namespace LastPercent.Desktop.Tests;

/// <summary>What the display check concludes from the environment, with the X connection and the Wayland socket stood in.</summary>
public sealed class DisplayProbeTests
{
    /// <summary>
    /// A relative Wayland name is looked up under XDG_RUNTIME_DIR, giving /run/user/7/wayland-0,
    /// while the absolute /tmp/wl is used as it stands. A live Wayland socket alone is still a
    /// problem.
    /// </summary>
    public static TheoryData<string?, string?, bool, bool, string?> Cases => new()
    {
        { ":0", null, true, false, null },
        { ":0", "wayland-0", true, false, null },
        { null, null, false, false, "DISPLAY and WAYLAND_DISPLAY are not set" },
        { ":9", null, false, false, "the X display ':9' cannot be reached (refused)" },
        { null, "wayland-0", false, true, "DISPLAY is not set and the Wayland socket '/run/user/7/wayland-0' answers, but this build opens its window through X11" },
        { null, "/tmp/wl", false, false, "the Wayland socket '/tmp/wl' does not answer" },
        { ":9", "wayland-0", false, false, "cannot be reached (refused); the Wayland socket '/run/user/7/wayland-0' does not answer" },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void AWindowNeedsAnXDisplayThatAnswers(string? display, string? wayland, bool xAnswers, bool waylandAnswers, string? expected)
    {
        Skip.If(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS(), "Windows and macOS always have a display.");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["XDG_RUNTIME_DIR"] = "/run/user/7" };
        var connected = new List<string>();

        var problem = DisplayProbe.FindProblem(
            name => environment.GetValueOrDefault(name),
            name =>
            {
                connected.Add(name);
                // Null means the X connection succeeded; any text is the reason, quoted in
                // parentheses in the message.
                return xAnswers ? null : "refused";
            },
            _ => waylandAnswers);

        if (expected is null)
        {
            Assert.Null(problem);
        }
        else
        {
            Assert.NotNull(problem);
            Assert.Contains(expected, problem, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', problem);
        }

        // The X display is tried exactly once when DISPLAY is set, and not at all when it is null.
        Assert.Equal(display is null ? [] : [display], connected);
    }
}
