using System.Numerics;
using LastPercent.Game.Players;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Controls;

/// <summary>
/// The arc-bending schemes: a touch while the phone stands draws the arc from the phone to the next checkpoint,
/// each drag step moves the arc's middle point (within the subclass's borders) and redraws it, and lifting the
/// finger flies the phone along the arc. Everything the finger does while the phone flies or is frozen is dropped.
/// An optional sound answers the touch that starts aiming.
/// </summary>
public abstract partial class TrajectorySlideControl : SlideControl
{
    [SerializeField] private float _speedOfSliding;
    [SerializeField] private PhoneSlider _phone;
    [SerializeField] private Trajectory _trajectory;
    [SerializeField] private Transform[] _checkPoints = [];
    [SerializeField] private AudioSource? _aimSound;

    private int _currentCheckPoint;
    private bool _started;
    private Action? _endMoving;

    /// <summary>The index of the checkpoint the next flight goes to.</summary>
    public int CurrentCheckPoint => _currentCheckPoint;

    /// <summary>Whether a touch was accepted and the finger is still down.</summary>
    public bool Started => _started;

    protected PhoneSlider Phone => _phone;

    protected Trajectory Trajectory => _trajectory;

    /// <summary>The checkpoint the next flight goes to.</summary>
    protected Transform CheckPoint => _checkPoints[_currentCheckPoint];

    /// <summary>The arc's middle point, which the drags move.</summary>
    protected Transform Target => _trajectory.MiddlePoint;

    /// <summary>The height factor of the arc's middle point when the arc is drawn afresh.</summary>
    protected abstract float OffsetOfHeightTrakectoryTarget { get; }

    /// <summary>Whether the phone follows the arc's height (true) or keeps its own (false).</summary>
    protected abstract bool OnVertialMovement { get; }

    private bool PhoneStands => !_phone.Moving && !_phone.IsFreeze;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!PhoneStands)
        {
            return;
        }

        _started = true;
        base.OnPointerDown(eventData);
        InitTrajectory();
        _aimSound?.Play();
    }

    public void InitTrajectory()
    {
        _trajectory.Init(_phone.TrajectoryPoint, CheckPoint, OffsetOfHeightTrakectoryTarget);
        _phone.LookAt(_trajectory.MiddlePoint);
        _trajectory.Simulate();
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (PhoneStands && _started)
        {
            base.OnDrag(eventData);
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (!PhoneStands || !_started)
        {
            return;
        }

        _started = false;
        _trajectory.Off();
        // One callback for every flight, so a launch allocates no delegate.
        _endMoving ??= OnEndMoving;
        _phone.MoveByTrajectory(_trajectory, OnVertialMovement, _endMoving);
    }

    /// <summary>On arrival: the next flight goes to the next checkpoint; the next touch draws its arc.</summary>
    public virtual void OnEndMoving() => SetNextCheckPoint();

    public void SetNextCheckPoint()
    {
        if (_currentCheckPoint < _checkPoints.Length - 1)
        {
            _currentCheckPoint++;
        }
    }

    /// <summary>Moves the middle point one step in <paramref name="direction"/> along its own axes, turns the phone to it and redraws the arc.</summary>
    public virtual void MoveTarget(EDirection direction)
    {
        var d = GetDirection(direction);
        Target.Translate(new Vector3(d.X, d.Y, 0f) * (_speedOfSliding * Time.DeltaTime));
        _phone.LookAt(Target);
        _trajectory.Simulate();
    }

    public static Vector2 GetDirection(EDirection direction) => direction.ToVector();
}
