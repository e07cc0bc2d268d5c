using LastPercent.Engine;

namespace LastPercent.Game.LevelObjects;

/// <summary>
/// A hazard sliding to and fro between two points, with its own rate each way (fractions of the way per second) and
/// a pause at each end. The end points are read every frame, so moving them carries the obstacle along.
/// </summary>
public sealed partial class DynamicObstacle : Obstacle
{
    [SerializeField] private float _speedIncrease;
    [SerializeField] private Transform _pointSecond;
    [SerializeField] private float _cdBeforeIncrease;
    [SerializeField] private float _speedDecrease;
    [SerializeField] private Transform _pointFirst;
    [SerializeField] private float _cdBeforeDecrease;
    [SerializeField] private float _t;
    [SerializeField] private bool _startWithIncrease = true;

    private float _currentCdOfReturning;
    private bool _directionRight;
    private bool _returning;

    /// <summary>False freezes the obstacle in whatever state it is, pause included.</summary>
    public bool IsActive { get; set; }

    /// <summary>Position along the way: 0 at the first point, 1 at the second.</summary>
    public float T => _t;

    public bool IsReturning => _returning;

    public void On() => IsActive = true;

    public void Off() => IsActive = false;

    /// <summary>Pauses for <paramref name="cd"/> seconds, then goes on in the current direction.</summary>
    public void StartReturning(float cd)
    {
        _returning = true;
        _currentCdOfReturning = cd;
    }

    protected override void Start()
    {
        IsActive = true;
        _directionRight = _startWithIncrease;
    }

    protected override void Update() => Moving();

    private void Moving()
    {
        if (!IsActive)
        {
            return;
        }

        if (_returning)
        {
            if (_currentCdOfReturning > 0f)
            {
                _currentCdOfReturning -= Time.DeltaTime;
            }
            else
            {
                _returning = false;
            }

            return;
        }

        if (_directionRight)
        {
            _t += _speedIncrease * Time.DeltaTime;
            if (_t > 1f)
            {
                _t = 1f;
                Place();
                _directionRight = false;
                StartReturning(_cdBeforeDecrease);
                return;
            }
        }
        else
        {
            _t -= _speedDecrease * Time.DeltaTime;
            if (_t < 0f)
            {
                _t = 0f;
                Place();
                _directionRight = true;
                StartReturning(_cdBeforeIncrease);
                return;
            }
        }

        Place();
    }

    private void Place() => Transform.Position = Vectors.Lerp(_pointFirst.Position, _pointSecond.Position, _t);
}
