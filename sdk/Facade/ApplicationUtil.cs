using LastPercent.Engine;

namespace Module.GeneralSDK;

#pragma warning disable IDE1006 // `isInitialized` is the SDK's public name for the flag.

/// <summary>Relays the app's pause changes to the SDK; lives on a persistent object made before the first scene.</summary>
public sealed class ApplicationUtil : Component
{
    public const string OBJECT_NAME = "PlumoGames_ApplicationUtil";

    /// <summary>True when the app goes to the background, false when it comes back.</summary>
    public static event Action<bool>? OnApplicationPauseEvent;

    public static bool isInitialized { get; private set; }

    /// <summary>Creates the relay's persistent object, once.</summary>
    public static void Initialize(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (isInitialized)
        {
            return;
        }

        runtime.CreatePersistentObject(OBJECT_NAME).AddComponent<ApplicationUtil>();
        isInitialized = true;
    }

    internal static void ResetStatics()
    {
        OnApplicationPauseEvent = null;
        isInitialized = false;
    }

    protected override void OnApplicationPause(bool paused) => OnApplicationPauseEvent?.Invoke(paused);
}
