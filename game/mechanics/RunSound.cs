using LastPercent.Engine;
using LastPercent.Game.Players;

namespace LastPercent.Game.Mechanics;

/// <summary>
/// Plays a phone's movement sound each time it sets off: the path runner's phone has no motion of its own that could
/// sound it, so a touch that starts a run is heard this way.
/// </summary>
public sealed partial class RunSound : Component
{
    [SerializeField] private Phone _phone;

    private bool _wasMoving;

    protected override void Update()
    {
        var moving = _phone.Moving;
        if (moving && !_wasMoving)
        {
            _phone.PlaySound();
        }

        _wasMoving = moving;
    }
}
