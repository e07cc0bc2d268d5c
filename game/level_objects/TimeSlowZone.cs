using LastPercent.Engine;
using LastPercent.Engine.Physics;
using LastPercent.Game.Players;

namespace LastPercent.Game.LevelObjects;

/// <summary>
/// A volume in which the game runs in slow motion while the phone is inside. Leaving any zone restores full speed,
/// even from inside an overlapping one.
/// </summary>
public sealed partial class TimeSlowZone : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    [SerializeField] private float _timeScale = 0.5f;

    private int _phonesInside;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.HasComponent<Phone>())
        {
            _phonesInside++;
            Time.TimeScale = _timeScale;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.HasComponent<Phone>())
        {
            _phonesInside = Math.Max(0, _phonesInside - 1);
            Time.TimeScale = 1f;
        }
    }

    // A zone that goes away with the phone still inside (the level reloaded after a loss, or won inside it) must not
    // leave the next level in slow motion.
    protected override void OnDisable()
    {
        if (_phonesInside > 0)
        {
            _phonesInside = 0;
            Time.TimeScale = 1f;
        }
    }
}
