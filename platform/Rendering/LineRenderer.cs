using System.Numerics;

namespace LastPercent.Engine.Rendering;

/// <summary>
/// A polyline through a list of points, drawn as a ribbon that faces the camera. Width and colour run from the
/// start values at the first point to the end values at the last.
/// </summary>
public sealed partial class LineRenderer : RibbonRenderer
{
    [SerializeField]
    private Vector3[] _positions = [];
    [SerializeField]
    private int _positionCount;

    /// <summary>The number of points drawn. Growing it adds points at the origin; the buffer only grows.</summary>
    public int PositionCount
    {
        get => _positionCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > _positions.Length)
            {
                Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            }

            if (value > _positionCount)
            {
                Array.Clear(_positions, _positionCount, value - _positionCount);
            }

            _positionCount = value;
        }
    }

    /// <summary>The points drawn, in the space <see cref="UseWorldSpace"/> names.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, _positionCount);

    /// <summary>True: the points are world positions. False: they are local to the object and move with it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return _positions[index];
    }

    /// <summary>
    /// Copies points into the line from the start. As in the engine our data was authored for, the point count is
    /// not changed: set <see cref="PositionCount"/> first; points beyond it are ignored.
    /// </summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        var count = Math.Min(positions.Length, _positionCount);
        positions[..count].CopyTo(_positions);
    }

    public void SetPositions(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        SetPositions(positions.AsSpan());
    }

    /// <summary>Copies the points into <paramref name="destination"/>; returns how many were copied.</summary>
    public int GetPositions(Span<Vector3> destination)
    {
        var count = Math.Min(destination.Length, _positionCount);
        _positions.AsSpan(0, count).CopyTo(destination);
        return count;
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var position = GetPosition(index);
        return UseWorldSpace ? position : Transform.TransformPoint(position);
    }

    private protected override void Register(RenderRegistry registry) => registry.LineRenderers.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.LineRenderers.Remove(this);

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_positionCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_positionCount} points.");
        }
    }
}
