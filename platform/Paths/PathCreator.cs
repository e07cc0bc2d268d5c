using System.Numerics;

namespace LastPercent.Engine.Paths;

/// <summary>
/// Holds a path's control points in its object's local space and the <see cref="VertexPath"/> made from
/// them, whose world points follow the object as it moves. Changing the points or settings rebuilds the path
/// and raises <see cref="PathChanged"/>.
/// </summary>
public sealed partial class PathCreator : Component
{
    [SerializeField]
    private List<Vector3> _controlPoints = [];
    [SerializeField]
    private bool _closed;
    [SerializeField]
    private PathSmoothing _smoothing = PathSmoothing.CatmullRom;
    [SerializeField]
    private float _spacing = 0.1f;
    [SerializeField]
    private bool _useFixedUp;
    [SerializeField]
    private Vector3 _fixedUp = Vector3.UnitY;

    [NonSerialized]
    private VertexPath? _path;

    /// <summary>Raised after the path was rebuilt from changed points or settings.</summary>
    public event Action? PathChanged;

    /// <summary>The control points, in this object's local space.</summary>
    public IReadOnlyList<Vector3> ControlPoints => _controlPoints;

    public bool Closed
    {
        get => _closed;
        set => Change(ref _closed, value);
    }

    public PathSmoothing Smoothing
    {
        get => _smoothing;
        set => Change(ref _smoothing, value);
    }

    /// <summary>The largest distance between sampled vertices of a smoothed path, in local units.</summary>
    public float Spacing
    {
        get => _spacing;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The vertex spacing must be a positive distance.");
            }

            Change(ref _spacing, value);
        }
    }

    /// <summary>A fixed local up for the path's normals; null (the default) carries world up along with the least twist.</summary>
    public Vector3? FixedUp
    {
        get => _useFixedUp ? _fixedUp : null;
        set
        {
            _useFixedUp = value.HasValue;
            _fixedUp = value ?? Vector3.UnitY;
            Invalidate();
        }
    }

    /// <summary>True when there are enough control points for a path.</summary>
    public bool HasPath => _controlPoints.Count >= (_closed ? 3 : 2);

    /// <summary>The path in world space, built on first use after a change.</summary>
    public VertexPath Path
    {
        get
        {
            if (_path is null)
            {
                if (!HasPath)
                {
                    throw new InvalidOperationException($"The path of '{Name}' has {_controlPoints.Count} control points; it needs at least {(_closed ? 3 : 2)}.");
                }

                _path = new VertexPath(_controlPoints, _closed, _smoothing, _spacing, Transform, FixedUp);
            }

            return _path;
        }
    }

    /// <summary>Replaces the control points (local space).</summary>
    public void SetControlPoints(IEnumerable<Vector3> localPoints)
    {
        ArgumentNullException.ThrowIfNull(localPoints);
        _controlPoints = [.. localPoints];
        Invalidate();
    }

    public void SetControlPoints(params Vector3[] localPoints) => SetControlPoints((IEnumerable<Vector3>)localPoints);

    /// <summary>Rebuilds the path from the current settings and tells listeners.</summary>
    public void Invalidate()
    {
        _path = null;
        PathChanged?.Invoke();
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Invalidate();
        }
    }
}
