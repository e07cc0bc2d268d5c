using LastPercent.Game.Players;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Controls;

/// <summary>
/// The arc-flight scheme: an arc is drawn from the phone to the next checkpoint, and a touch flies the phone along
/// it. After the last checkpoint the arc keeps pointing at that same one.
/// </summary>
public sealed partial class FollowControl : TouchControl
{
    private const float MIDDLE_POINT_HEIGHT = 1f;

    [SerializeField] private PhoneSlider _phone;
    [SerializeField] private Trajectory _trajectory;
    [SerializeField] private Transform[] _checkPoints = [];

    private int _checkPointIndex;

    // Made once: a method group handed over on every flight would be a new delegate each time.
    private Action? _onEndMoving;

    public int CheckPointIndex => _checkPointIndex;

    private Transform CurrentCheckPoint => _checkPoints[_checkPointIndex];

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (_phone.Moving || _phone.IsFreeze)
        {
            return;
        }

        _trajectory.Off();
        _phone.MoveByTrajectory(_trajectory, false, _onEndMoving ??= OnEndMoving);
    }

    public void InitTrajectory()
    {
        _trajectory.Init(_phone.TrajectoryPoint, CurrentCheckPoint, MIDDLE_POINT_HEIGHT);
        _trajectory.Simulate();
    }

    public void OnEndMoving()
    {
        SetNextCheckPoint();
        InitTrajectory();
    }

    public void SetNextCheckPoint()
    {
        if (_checkPointIndex < _checkPoints.Length - 1)
        {
            _checkPointIndex++;
        }
    }

    protected override void Start() => InitTrajectory();
}
