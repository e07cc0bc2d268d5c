using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Paths;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Players;

/// <summary>
/// The path a slide control shows the player and the slider phone then follows: a quadratic Bezier arc from
/// <c>_startPos</c> over the lifted middle point to <c>_endPos</c>, or a stretch of a curved path, drawn with a line.
/// </summary>
public sealed partial class Trajectory : Component
{
    private const float BEZIER_STEP = 0.05f;
    private const double BEZIER_END = 1.1;

    [SerializeField] private Transform _middlePoint;
    [SerializeField] private LineRenderer _lineRenderer;
    [SerializeField] private Vector3 _offset = new(0f, 1f, 0f);

    private readonly List<Vector3> _points = [];
    private Transform? _startPos;
    private Transform? _endPos;

    public Transform MiddlePoint => _middlePoint;

    /// <summary>The last simulated path in world space; hiding the line keeps it.</summary>
    public Vector3[] Positions { get; private set; } = [];

    public void Init(Transform start, Transform end, float offsetHeightOfMiddlePoint)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        _startPos = start;
        _endPos = end;
        _middlePoint.Position = ((start.Position + end.Position) * 0.5f) + (_offset * offsetHeightOfMiddlePoint);
    }

    /// <summary>The Bezier arc at t = 0, 0.05, ... while t is at most 1.1: 22 points, the last two both the end.</summary>
    public void Simulate()
    {
        if (_startPos is null || _endPos is null)
        {
            throw new InvalidOperationException($"{this}: Init must place the arc before it is simulated.");
        }

        _lineRenderer.PositionCount = 0;
        _points.Clear();
        var t = 0f;
        do
        {
            _points.Add(BezierCurve.GetPoint(_startPos.Position, _middlePoint.Position, _endPos.Position, t));
            t += BEZIER_STEP;
        }
        while ((double)t <= BEZIER_END);

        Store();
    }

    /// <summary>The path's points at whole-unit distances from <paramref name="distanceFrom"/> up to <paramref name="distanceTo"/>, wrapping past its end.</summary>
    public void Simulate(VertexPath path, float distanceFrom, float distanceTo)
    {
        ArgumentNullException.ThrowIfNull(path);
        _lineRenderer.PositionCount = 0;
        _points.Clear();
        for (var d = distanceFrom; d <= distanceTo; d += 1f)
        {
            _points.Add(path.GetPointAtDistance(d, EndOfPathInstruction.Loop));
        }

        Store();
    }

    public void Off() => _lineRenderer.PositionCount = 0;

    private void Store()
    {
        // The array is reused when the length repeats, so aiming the next flight allocates nothing.
        if (Positions.Length != _points.Count)
        {
            Positions = new Vector3[_points.Count];
        }

        _points.CopyTo(Positions);
        _lineRenderer.PositionCount = Positions.Length;
        _lineRenderer.SetPositions(Positions);
    }
}
