namespace LastPercent.Engine.Outside;

/// <summary>
/// Our stand-in for the app-platform bootstrap: a dependency check completes on the next frame, on the main
/// thread, with <see cref="SimulatedStatus"/> (available unless set otherwise); an available check makes the
/// default app.
/// </summary>
public sealed class SimulatedAppPlatformBootstrap(Runtime runtime) : IAppPlatformBootstrap, ILateFrameSystem
{
    public const string DEFAULT_APP_NAME = "[DEFAULT]";

    private readonly Runtime _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
    private readonly MainThreadQueue _queue = new();

    /// <summary>The status the next checks complete with.</summary>
    public AppDependencyStatus SimulatedStatus { get; set; } = AppDependencyStatus.Available;

    public IAppPlatformApp? DefaultInstance { get; private set; }

    public void CheckAndFixDependencies(Action<AppDependencyStatus> onCompleted)
    {
        ArgumentNullException.ThrowIfNull(onCompleted);
        _queue.Post(() =>
        {
            var status = SimulatedStatus;
            if (status == AppDependencyStatus.Available)
            {
                DefaultInstance ??= new SimulatedAppPlatformApp(DEFAULT_APP_NAME);
            }

            _runtime.Log.Info($"[AppPlatform] Dependency check completed: {status}.");
            onCompleted(status);
        });
    }

    public void OnLateFrame() => _queue.Drain(_runtime, this);
}
