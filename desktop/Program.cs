/*
 * Prints one status line and exits with code 0, opening no window.
 */
namespace LastPercent.Desktop;

internal static class Program
{
    private static int Main()
    {
        Console.WriteLine("Last Percent: the desktop window is not built yet; the runtime and its tests are (run `dotnet test`).");
        return 0;
    }
}
