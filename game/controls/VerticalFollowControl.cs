using LastPercent.Engine;
using LastPercent.Engine.Paths;
using LastPercent.Engine.UI;
using LastPercent.Game.Players;

namespace LastPercent.Game.Controls;

/// <summary>
/// The path runner's scheme: a touch runs the phone along a fixed road up to the next stop distance, and the line
/// of the next stretch is drawn while it waits. After the last stop each touch runs it a single frame.
/// </summary>
public sealed partial class VerticalFollowControl : TouchControl
{
    [SerializeField] private PhoneSliderFollowVertical _phone;
    [SerializeField] private Trajectory _trajectory;
    [SerializeField] private PathCreator _path;
    [SerializeField] private float[] _checkPoints = [];
    [SerializeField] private float _distance;

    private int _checkPointIndex;

    public int CheckPointIndex => _checkPointIndex;

    public float Distance => _distance;

    private float NextCheckPoint => _checkPoints[_checkPointIndex];

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (_phone.Moving)
        {
            return;
        }

        _trajectory.Off();
        _phone.MoveOn();
    }

    public void InitTrajectory() => _trajectory.Simulate(_path.Path, _distance, NextCheckPoint);

    public void OnEndMoving()
    {
        _phone.StopMoving(false);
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

    protected override void Update()
    {
        if (!_phone.Moving)
        {
            return;
        }

        // The phone stands where the previous frame's run ended; an overshoot stays in the distance for the next run.
        var path = _path.Path;
        _phone.Transform.SetPositionAndRotation(
            path.GetPointAtDistance(_distance, EndOfPathInstruction.Loop),
            path.GetRotationAtDistance(_distance, EndOfPathInstruction.Loop));
        _distance += _phone.Speed * Time.DeltaTime;
        if (_distance > NextCheckPoint)
        {
            OnEndMoving();
        }
    }
}
