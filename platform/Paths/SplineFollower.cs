namespace LastPercent.Engine.Paths;

/// <summary>
/// Moves its object along a <see cref="PathCreator"/>'s path: while <see cref="Follow"/> is on, every frame (in the
/// animation stage, after the every-frame hooks, so a speed set in one applies this frame) it
/// adds <see cref="FollowSpeed"/> (units per second of scaled time, negative for backwards) to
/// <see cref="Distance"/> and places the object there, turned along the direction of travel if
/// <see cref="ApplyRotation"/> is set.
/// </summary>
public sealed partial class SplineFollower : Component, IAnimationStage
{
    [SerializeField]
    private PathCreator? _path;
    [SerializeField]
    private bool _follow = true;
    [SerializeField]
    private float _followSpeed = 1f;
    [SerializeField]
    private float _distance;
    [SerializeField]
    private EndOfPathInstruction _endOfPath = EndOfPathInstruction.Loop;
    [SerializeField]
    private bool _applyRotation = true;

    [NonSerialized]
    private bool _backwards;

    /// <summary>Raised when a follower with <see cref="EndOfPathInstruction.Stop"/> arrives at an end.</summary>
    public event Action? EndReached;

    public PathCreator? Path
    {
        get => _path;
        set => _path = value;
    }

    public bool Follow
    {
        get => _follow;
        set => _follow = value;
    }

    public float FollowSpeed
    {
        get => _followSpeed;
        set
        {
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A follow speed must be a finite number.");
            }

            _followSpeed = value;
        }
    }

    /// <summary>Distance along the path, kept within [0, Length].</summary>
    public float Distance
    {
        get => _distance;
        set
        {
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A distance must be a finite number.");
            }

            _distance = value;
        }
    }

    public EndOfPathInstruction EndOfPath
    {
        get => _endOfPath;
        set => _endOfPath = value;
    }

    public bool ApplyRotation
    {
        get => _applyRotation;
        set => _applyRotation = value;
    }

    /// <summary>Moves the follower on by <paramref name="delta"/> units and places its object.</summary>
    public void Advance(float delta)
    {
        var path = _path is { } creator && creator.HasPath ? creator.Path : null;
        if (path is null)
        {
            return;
        }

        var length = path.Length;
        if (!(length > 0f))
        {
            _distance = 0f;
        }
        else
        {
            switch (_endOfPath)
            {
                case EndOfPathInstruction.Loop:
                    _distance = Mathf.Repeat(_distance + delta, length);
                    break;
                case EndOfPathInstruction.Reverse:
                    Bounce(delta, length);
                    break;
                default:
                    var before = _distance;
                    _distance = Mathf.Clamp(_distance + delta, 0f, length);
                    if (_distance != before && (_distance == length || _distance == 0f))
                    {
                        EndReached?.Invoke();
                    }

                    break;
            }
        }

        Place(path);
    }

    /// <summary>Puts the object at the current distance without moving on.</summary>
    public void Snap()
    {
        if (_path is { } creator && creator.HasPath)
        {
            Place(creator.Path);
        }
    }

    protected override void Start()
    {
        if (_follow)
        {
            Snap();
        }
    }

    void IAnimationStage.AdvanceAnimation()
    {
        if (_follow)
        {
            Advance(_followSpeed * Time.DeltaTime);
        }
    }

    /// <summary>Back and forth: a position on a loop of twice the length, folded back onto the path.</summary>
    private void Bounce(float delta, float length)
    {
        var period = 2f * length;
        var current = Mathf.Clamp(_distance, 0f, length);
        var unfolded = _backwards ? period - current : current;
        unfolded = Mathf.Repeat(unfolded + delta, period);
        _backwards = unfolded > length;
        _distance = _backwards ? period - unfolded : unfolded;
    }

    private void Place(VertexPath path)
    {
        var point = path.GetPointAtDistance(_distance, EndOfPathInstruction.Stop);
        if (!_applyRotation)
        {
            Transform.Position = point;
            return;
        }

        var rotation = path.GetRotationAtDistance(_distance, EndOfPathInstruction.Stop);
        var movingBack = _followSpeed < 0f ^ _backwards;
        if (movingBack)
        {
            // Face the way the object travels.
            rotation *= Rotations.AngleAxis(180f, Vectors.Up);
        }

        Transform.SetPositionAndRotation(point, rotation);
    }
}
