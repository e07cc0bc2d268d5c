using LastPercent.Engine;

namespace LastPercent.Game.Meta.Daily;

/// <summary>
/// Checks the shop badges again each time their menu shows: coins paid through another wallet (a shop's own) raise no
/// event on the badges' wallet. The first showing is left to the badges' own first frame, which subscribes.
/// </summary>
public sealed partial class AlarmRefresh : Component
{
    [SerializeField]
    private Alarm[] _alarms = [];

    private bool _started;

    protected override void Start() => _started = true;

    protected override void OnEnable()
    {
        if (!_started)
        {
            return;
        }

        foreach (var alarm in _alarms)
        {
            alarm.Check();
        }
    }
}
