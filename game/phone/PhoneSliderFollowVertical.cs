using LastPercent.Engine;

namespace LastPercent.Game.Players;

/// <summary>The phone of the path runner: it has no motion of its own; the vertical follow control runs it along the road.</summary>
public sealed partial class PhoneSliderFollowVertical : Phone
{
    [SerializeField] private float _speed;

    /// <summary>The run speed, in path units per second.</summary>
    public float Speed => _speed;
}
