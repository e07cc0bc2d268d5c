namespace LastPercent.Engine.Device;

/// <summary>The platform the game runs on. There is no editor, so <see cref="RuntimePlatform.Editor"/> never comes up.</summary>
public static class PlatformInfo
{
    public static RuntimePlatform Current => Detect();

    private static RuntimePlatform Detect()
    {
        // Android and iOS are asked first: they are Linux and Apple kernels underneath.
        if (OperatingSystem.IsAndroid())
        {
            return RuntimePlatform.Android;
        }

        if (OperatingSystem.IsIOS())
        {
            return RuntimePlatform.IPhonePlayer;
        }

        if (OperatingSystem.IsWindows())
        {
            return RuntimePlatform.WindowsPlayer;
        }

        if (OperatingSystem.IsMacOS())
        {
            return RuntimePlatform.OSXPlayer;
        }

        // Linux and the other Unix desktops behave alike for us.
        return RuntimePlatform.LinuxPlayer;
    }
}
