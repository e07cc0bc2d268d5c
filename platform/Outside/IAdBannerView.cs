/*
 * Lets callers show or hide a banner whose size is read-only.
 */
namespace LastPercent.Engine.Outside;

/// <summary>The mediation client's banner.</summary>
public interface IAdBannerView
{
    AdBannerSize Size { get; }

    bool IsVisible { get; }

    void SetVisible(bool visible);
}
