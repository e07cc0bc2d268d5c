namespace LastPercent.Engine.Outside;

/// <summary>The app object of the app platform.</summary>
public interface IAppPlatformApp
{
    string Name { get; }
}
