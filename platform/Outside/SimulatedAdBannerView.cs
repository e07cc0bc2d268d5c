namespace LastPercent.Engine.Outside;

/// <summary>The simulated banner: it only keeps whether it is visible.</summary>
public sealed class SimulatedAdBannerView(AdBannerSize size) : IAdBannerView
{
    public AdBannerSize Size { get; } = size;

    public bool IsVisible { get; private set; }

    public void SetVisible(bool visible) => IsVisible = visible;
}
