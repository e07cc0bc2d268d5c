using System.Numerics;
using LastPercent.Engine;

namespace LastPercent.Game.Players;

/// <summary>
/// The phone of the slide mechanics: it glides along a <see cref="Trajectory"/>'s points while spinning, and reports
/// the end of the flight through the callback the control gave.
/// </summary>
public sealed partial class PhoneSlider : Phone
{
    private const float REACHED_DISTANCE = 1f;

    [SerializeField] private float _speed;
    [SerializeField] private float _rotateSpeed;
    [SerializeField] private Transform _trajectoryPoint;

    private Trajectory? _trajectory;
    private int _indexOfPos;
    private bool _onVerticalMovement;
    private float _distance;

    /// <summary>Where the controls start the drawn arc.</summary>
    public Transform TrajectoryPoint => _trajectoryPoint;

    /// <summary>The index of the trajectory point now targeted.</summary>
    public int IndexOfPos => _indexOfPos;

    public void MoveByTrajectory(Trajectory trajectory, bool onVerticalMovement, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(trajectory);
        OnEndMoving = onComplete;
        _trajectory = trajectory;
        _onVerticalMovement = onVerticalMovement;
        Moving = true;
        _indexOfPos = 0;
        var points = trajectory.Positions;
        _distance = points.Length == 0 ? 0f : Vector3.Distance(points[0], points[^1]);
        PlaySound();
    }

    public void LookAt(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Transform.LookAt(target.Position);
    }

    protected override void Update()
    {
        if (!Moving || _trajectory is null)
        {
            return;
        }

        var points = _trajectory.Positions;
        if (points.Length == 0)
        {
            StopMoving(true);
            return;
        }

        var target = points[_indexOfPos];
        Vector3 axis;
        if (_onVerticalMovement)
        {
            axis = Vector3.UnitX;
        }
        else
        {
            target.Y = Transform.Position.Y;
            axis = Vector3.UnitY;
        }

        // A flight whose ends coincide has no chord to scale the spin by; it flies without spinning.
        if (_distance > 0f)
        {
            Transform.Rotate(axis * (_rotateSpeed / _distance * Time.DeltaTime));
        }

        Transform.Position = Vectors.MoveTowards(Transform.Position, target, _speed * Time.DeltaTime);
        if (Vector3.Distance(Transform.Position, target) < REACHED_DISTANCE)
        {
            _indexOfPos++;
        }

        if (_indexOfPos >= points.Length - 1)
        {
            Transform.Rotation = Quaternion.Identity;
            StopMoving(true);
        }
    }
}
