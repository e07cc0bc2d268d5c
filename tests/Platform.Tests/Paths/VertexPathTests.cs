/*
 * Checks the path geometry on its own, without a scene: sampling by distance, orientation, closed
 * loops, closest-point queries, Bezier curves, refused input and allocation. Shapes with known
 * formulas (a line, a circle, a right angle, one symmetric curve) supply the expected values. The
 * tests share no state beyond a constant set of points and the vector comparison at the end, which
 * the path component tests also use.
 */
using System.Numerics;
using LastPercent.Engine.Paths;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Paths;

public sealed class VertexPathTests
{
    /// <summary>
    /// The segments are deliberately uneven, 4 and 6 units long, so a lookup that confused distance
    /// with point index would miss.
    /// </summary>
    private static readonly Vector3[] _straight = [Vector3.Zero, new(4f, 0f, 0f), new(10f, 0f, 0f)];

    /// <summary>
    /// On a length of 10, Loop takes 13 to 3 and -2 to 8, while Stop clamps them to 10 and 0.
    /// Reverse mirrors at the end, so 13 becomes 10 - 3 = 7; a round trip takes 20, so 23 is 3
    /// again.
    /// </summary>
    [Theory]
    [InlineData(0f, EndOfPathInstruction.Loop, 0f)]
    [InlineData(3f, EndOfPathInstruction.Loop, 3f)]
    [InlineData(7.5f, EndOfPathInstruction.Stop, 7.5f)]
    [InlineData(13f, EndOfPathInstruction.Loop, 3f)]
    [InlineData(-2f, EndOfPathInstruction.Loop, 8f)]
    [InlineData(13f, EndOfPathInstruction.Stop, 10f)]
    [InlineData(-2f, EndOfPathInstruction.Stop, 0f)]
    [InlineData(13f, EndOfPathInstruction.Reverse, 7f)]
    [InlineData(23f, EndOfPathInstruction.Reverse, 3f)]
    public void AStraightPathAnswersPointsByDistance(float distance, EndOfPathInstruction endOfPath, float expectedX)
    {
        var path = new VertexPath(_straight, smoothing: PathSmoothing.None);

        Assert.Equal(10f, path.Length);
        var point = path.GetPointAtDistance(distance, endOfPath);
        Assert.Equal(expectedX, point.X, 4);
        Assert.Equal(0f, point.Y);
        Assert.Equal(0f, point.Z);
    }

    [Fact]
    public void RotationLooksAlongThePathWithItsNormalUp()
    {
        var path = new VertexPath(_straight, smoothing: PathSmoothing.None);

        // Distance 5 falls inside the second segment, away from the joint at 4.
        var rotation = path.GetRotationAtDistance(5f);

        AssertClose(Vector3.UnitX, Vector3.Transform(Vectors.Forward, rotation));
        AssertClose(Vector3.UnitY, Vector3.Transform(Vectors.Up, rotation));
        AssertClose(Vector3.UnitX, path.GetDirectionAtDistance(5f));
    }

    /// <summary>
    /// On radius 2 an arc length d spans d / 2 radians, so 0.5 lies at 0.25 rad and 5.5 at 2.75
    /// rad.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(5.5f)]
    public void ACircleIsMeasuredAndSampledAroundAndPastItsEnd(float distance)
    {
        const float radius = 2f;
        var points = new Vector3[48];
        // The angle stops one step short of a full turn: a closed path joins the last point to the
        // first itself, so the first is not repeated.
        for (var i = 0; i < points.Length; i++)
        {
            var angle = 2f * MathF.PI * i / points.Length;
            points[i] = new Vector3(radius * MathF.Cos(angle), 0f, radius * MathF.Sin(angle));
        }

        var path = new VertexPath(points, closed: true, spacing: 0.05f);
        var circumference = 2f * MathF.PI * radius;
        // The smoothed curve only approximates a circle, so one part in a thousand is allowed,
        // about 0.013 on 12.57.
        Assert.Equal(circumference, path.Length, circumference * 1e-3f);

        var expectedAngle = distance / radius;
        var expected = new Vector3(radius * MathF.Cos(expectedAngle), 0f, radius * MathF.Sin(expectedAngle));
        AssertClose(expected, path.GetPointAtDistance(distance), 0.01f);
        // One full length further must give the same point, which relies on the default end
        // behaviour being to loop.
        AssertClose(expected, path.GetPointAtDistance(distance + path.Length), 0.01f);
        AssertClose(Vector3.UnitY, path.GetNormalAtDistance(distance), 1e-4f);

        // Travelling anticlockwise seen from above: the direction is the circle's tangent.
        var tangent = new Vector3(-MathF.Sin(expectedAngle), 0f, MathF.Cos(expectedAngle));
        AssertClose(tangent, path.GetDirectionAtDistance(distance), 0.01f);
    }

    [Fact]
    public void ATwistedClosedPathHasNormalsThatMeetAtTheSeam()
    {
        // A trefoil knot: normals carried once around come back turned by about 100 degrees unless that is spread.
        var points = new Vector3[24];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = 2f * MathF.PI * i / points.Length;
            points[i] = new Vector3(MathF.Sin(angle) + (2f * MathF.Sin(2f * angle)), MathF.Cos(angle) - (2f * MathF.Cos(2f * angle)), -MathF.Sin(3f * angle));
        }

        var path = new VertexPath(points, closed: true, spacing: 0.1f);

        // Across the whole loop, the seam included, the normal turns smoothly and stays square to the path.
        const float step = 0.05f;
        // Sampling starts one step before the seam, so the very first comparison already spans it,
        // and the loop runs one step past the end to cross it again.
        var previous = path.GetNormalAtDistance(-step);
        for (var d = 0f; d <= path.Length + step; d += step)
        {
            var normal = path.GetNormalAtDistance(d);
            // Neighbouring samples are 0.05 apart, so a turn left concentrated at the seam would
            // show up as a jump far above 5 degrees.
            Assert.True(Vectors.Angle(previous, normal) < 5f, $"The normal turns {Vectors.Angle(previous, normal)} degrees at {d}.");
            Assert.Equal(0f, Vector3.Dot(normal, path.GetDirectionAtDistance(d)), 2);
            previous = normal;
        }
    }

    [Fact]
    public void TheClosestDistanceProjectsOntoTheNearestSegment()
    {
        var path = new VertexPath([Vector3.Zero, new(4f, 0f, 0f), new(4f, 0f, 4f)], smoothing: PathSmoothing.None);

        // The nearest point on the first segment shares x = 2.5; the offsets in y and z are
        // dropped.
        Assert.Equal(2.5f, path.GetClosestDistanceAlongPath(new Vector3(2.5f, 3f, -1f)), 4);
        // This point projects onto the second segment at z = 2, so the distance is 4 + 2 = 6.
        Assert.Equal(6f, path.GetClosestDistanceAlongPath(new Vector3(7f, 0f, 2f)), 4);
        // Beyond the last point the projection is clamped, so the answer is the end of the path
        // and not a spot on its extension.
        AssertClose(new Vector3(4f, 0f, 4f), path.GetClosestPointOnPath(new Vector3(9f, 0f, 9f)));
    }

    [Fact]
    public void ABezierPathPassesThroughItsAnchorsAndFollowsItsHandles()
    {
        Vector3 a = Vector3.Zero, b = new(0f, 2f, 0f), c = new(4f, 2f, 0f), d = new(4f, 0f, 0f);
        var path = new VertexPath([a, b, c, d], smoothing: PathSmoothing.Bezier, spacing: 0.01f);

        AssertClose(a, path.GetPointAtDistance(0f));
        AssertClose(d, path.GetPointAtDistance(path.Length, EndOfPathInstruction.Stop));

        // The curve's middle is 0.125 a + 0.375 b + 0.375 c + 0.125 d, which by symmetry is half way along.
        AssertClose(new Vector3(2f, 1.5f, 0f), path.GetPointAtTime(0.5f), 1e-3f);
    }

    [Fact]
    public void BadControlPointsAreRefused()
    {
        // A path needs two points, a closed one more than two, and a Bezier path whole segments of
        // anchor, handle, handle, anchor, which three points cannot form. The assertion matches
        // the exact exception type, so a derived one would fail.
        Assert.Throws<ArgumentException>(() => new VertexPath([Vector3.Zero]));
        Assert.Throws<ArgumentException>(() => new VertexPath([Vector3.Zero, Vector3.One], closed: true));
        Assert.Throws<ArgumentException>(() => new VertexPath([Vector3.Zero, Vector3.One, Vector3.UnitX], smoothing: PathSmoothing.Bezier));
        Assert.Throws<ArgumentOutOfRangeException>(() => new VertexPath(_straight, spacing: 0f));
    }

    [Fact]
    public void QueriesAllocateNothing()
    {
        var path = new VertexPath(_straight);
        var sum = Vector3.Zero;
        // The queries run once before measuring, so one-time work on a first call is not counted.
        sum += path.GetPointAtDistance(1f);
        sum += Vector3.Transform(Vector3.UnitZ, path.GetRotationAtDistance(1f));
        sum += new Vector3(path.GetClosestDistanceAlongPath(Vector3.One));

        var allocated = SteadyAllocation.LeastBytes(() =>
        {
            // Distances run up to 99.9, far past the end, so the wrapping and reversing branches
            // are measured along with plain lookups.
            for (var i = 0; i < 1000; i++)
            {
                sum += path.GetPointAtDistance(i * 0.1f);
                sum += Vector3.Transform(Vector3.UnitZ, path.GetRotationAtDistance(i * 0.1f, EndOfPathInstruction.Reverse));
                sum += new Vector3(path.GetClosestDistanceAlongPath(new Vector3(i % 10, 1f, 0f)));
            }
        });

        Assert.Equal(0, allocated);
        // Reading the sum keeps the query results in use, and a NaN or infinite X would fail here.
        Assert.True(float.IsFinite(sum.X));
    }

    /// <summary>
    /// Passes when the points lie within the tolerance, the boundary included. A NaN coordinate
    /// makes the comparison false, so it fails instead of slipping through.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
