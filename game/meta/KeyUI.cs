using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Meta;

/// <summary>One slot of the key bar; collected while its picture is shown.</summary>
public sealed partial class KeyUI : Component
{
    [SerializeField]
    private Image? _collectedImage;

    public bool Collected => _collectedImage is not null && _collectedImage.GameObject.ActiveInHierarchy;

    public void Collect() => _collectedImage?.GameObject.SetActive(true);

    public void UnCollect() => _collectedImage?.GameObject.SetActive(false);
}
