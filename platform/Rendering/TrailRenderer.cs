using System.Numerics;

namespace LastPercent.Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object. After the late-frame hooks of each frame the trail records its object's world
/// position (when it has moved at least <see cref="MinVertexDistance"/>) and forgets points older than
/// <see cref="Lifetime"/> seconds of scaled time. Points live in a fixed ring buffer, so recording does not allocate.
/// Width and colour run from the start values at the newest point to the end values at the oldest.
/// </summary>
public sealed partial class TrailRenderer : RibbonRenderer
{
    private const int DEFAULT_CAPACITY = 256;

    [NonSerialized]
    private TrailPoint[] _points = new TrailPoint[DEFAULT_CAPACITY];

    [NonSerialized]
    private int _oldest;

    [NonSerialized]
    private int _count;

    [NonSerialized]
    private Vector3 _headPosition;

    [NonSerialized]
    private float _now;

    // Where the last point was recorded, even after it aged out, so that a trail standing still fades away.
    [NonSerialized]
    private Vector3? _lastRecorded;

    [SerializeField]
    private float _time = 5f;
    [SerializeField]
    private float _minVertexDistance = 0.1f;
    [SerializeField]
    private int _capacity = DEFAULT_CAPACITY;

    /// <summary>Seconds a point lives; infinity keeps every point (until the buffer is full).</summary>
    public float Lifetime
    {
        get => _time;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A trail's time must be 0 or more seconds.");
            }

            _time = value;
        }
    }

    /// <summary>How far the object must move before a new point is recorded.</summary>
    public float MinVertexDistance
    {
        get => _minVertexDistance;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The minimum vertex distance must be 0 or more.");
            }

            _minVertexDistance = value;
        }
    }

    /// <summary>The most points kept; when full, the oldest point makes room.</summary>
    public int Capacity
    {
        get => _capacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 2);
            if (value == _capacity)
            {
                return;
            }

            var resized = new TrailPoint[value];
            var keep = Math.Min(_count, value);
            for (var i = 0; i < keep; i++)
            {
                resized[i] = GetPoint(_count - keep + i);
            }

            _points = resized;
            _oldest = 0;
            _count = keep;
            _capacity = value;
        }
    }

    /// <summary>Whether new points are recorded; existing points still age out when it is off.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The live points, oldest first.</summary>
    public int PointCount => _count;

    /// <summary>The object's world position at the last recording: the ribbon's head while <see cref="Emitting"/>.</summary>
    public Vector3 HeadPosition => _headPosition;

    /// <summary>Point <paramref name="index"/>; 0 is the oldest.</summary>
    public TrailPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail has {_count} points.");
        }

        return _points[(_oldest + index) % _points.Length];
    }

    /// <summary>How far point <paramref name="index"/> is through its life, 0 (just recorded) to 1 (about to go).</summary>
    public float GetPointLife(int index)
    {
        if (float.IsPositiveInfinity(_time))
        {
            return 0f;
        }

        return _time <= 0f ? 1f : Mathf.Clamp01((_now - GetPoint(index).Time) / _time);
    }

    /// <summary>Forgets every point; the next recording starts a new ribbon.</summary>
    public void Clear()
    {
        _count = 0;
        _oldest = 0;
        _lastRecorded = null;
    }

    internal void Record(float now)
    {
        _now = now;
        while (_count > 0 && now - _points[_oldest].Time > _time)
        {
            _oldest = (_oldest + 1) % _points.Length;
            _count--;
        }

        _headPosition = Transform.Position;
        if (!Emitting)
        {
            return;
        }

        if (_lastRecorded is { } last && Vector3.Distance(last, _headPosition) < _minVertexDistance)
        {
            return;
        }

        if (_count == _points.Length)
        {
            _oldest = (_oldest + 1) % _points.Length;
            _count--;
        }

        _points[(_oldest + _count) % _points.Length] = new TrailPoint(_headPosition, now);
        _count++;
        _lastRecorded = _headPosition;
    }

    protected override void OnEnable()
    {
        // A trail that was off does not join its old points to where its object is now.
        Clear();
        if (_points.Length != _capacity)
        {
            _points = new TrailPoint[_capacity];
        }

        _headPosition = Transform.Position;
        base.OnEnable();
    }

    private protected override void Register(RenderRegistry registry) => registry.TrailRenderers.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.TrailRenderers.Remove(this);
}
