namespace LastPercent.Engine.Outside;

/// <summary>The app-platform bootstrap: checks (and fixes where it can) its dependencies, then gives the default app. Hosts add it as a runtime system.</summary>
public interface IAppPlatformBootstrap
{
    /// <summary>The default app; null until a dependency check has completed with <see cref="AppDependencyStatus.Available"/>.</summary>
    IAppPlatformApp? DefaultInstance { get; }

    /// <summary>Starts the check; <paramref name="onCompleted"/> receives its status later, on the main thread.</summary>
    void CheckAndFixDependencies(Action<AppDependencyStatus> onCompleted);
}
