using System.Numerics;
using LastPercent.Game.Meta;
using LastPercent.Engine;

namespace LastPercent.Game.LevelFlow;

/// <summary>The in-level menu of the main scene (level number, key bar); a picked-up key hands its flight to it.</summary>
public sealed partial class GameMenu : Component
{
    [SerializeField]
    private KeyCollectAnim? _keyCollectAnim;

    /// <summary>A key picked up at a screen point flies to the key bar.</summary>
    public void CollectKey(Vector3 pos) => _keyCollectAnim?.Collect(pos);

    /// <summary>A key picked up where the main camera sees it flies to the key bar.</summary>
    public void CollectKey(Transform key) => _keyCollectAnim?.Collect(key);
}
