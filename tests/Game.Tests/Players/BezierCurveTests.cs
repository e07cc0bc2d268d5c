/*
 * Checks the straight and the quadratic form of BezierCurve.GetPoint, including values of t
 * outside 0 to 1, which must give the nearer end point.
 */
using System.Numerics;
using LastPercent.Game.Players;

namespace LastPercent.Game.Tests.Players;

public sealed class BezierCurveTests
{
    private static readonly Vector3 _start = new(0f, 0f, 0f);
    private static readonly Vector3 _middle = new(2f, 4f, 0f);
    private static readonly Vector3 _end = new(4f, 0f, 2f);

    /// <summary>
    /// At 0.5 the weights are a quarter, a half and a quarter: x is 0 + 1 + 1 = 2, y is half of the
    /// middle point's 4, and z is a quarter of the end's 2.
    /// </summary>
    public static TheoryData<float, Vector3> QuadraticCases => new()
    {
        { -0.5f, _start },
        { 0f, _start },
        { 0.5f, new Vector3(2f, 2f, 0.5f) },
        { 1f, _end },
        { 1.05f, _end },
    };

    [Theory]
    [MemberData(nameof(QuadraticCases))]
    public void A_quadratic_point_clamps_t_and_reaches_half_of_the_lift_in_the_middle(float t, Vector3 expected)
    {
        var point = BezierCurve.GetPoint(_start, _middle, _end, t);

        Assert.Equal(expected.X, point.X, 5);
        Assert.Equal(expected.Y, point.Y, 5);
        Assert.Equal(expected.Z, point.Z, 5);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 1f)]
    [InlineData(2f, 4f)]
    public void A_linear_point_clamps_t(float t, float expectedX)
    {
        Assert.Equal(new Vector3(expectedX, 0f, 0f), BezierCurve.GetPoint(Vector3.Zero, new Vector3(4f, 0f, 0f), t));
    }
}
