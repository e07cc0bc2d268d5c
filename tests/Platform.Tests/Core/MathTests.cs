/*
 * Checks the rotation, vector, rounding and transform helpers against results worked out by hand.
 * Angles are in degrees, forward is +Z, right is +X and up is +Y. The first tests fix what
 * Rotations.Euler means, and later ones use it to build their expected rotations, so a failure
 * there can spread to the tests below it. The last test puts the same rules to work on a parent
 * and child in a running world.
 */
using System.Numerics;

namespace LastPercent.Engine.Tests.Core;

public sealed class MathTests
{
    /// <summary>
    /// Absolute, and shared by unit vectors, positions and angles in degrees alike.
    /// </summary>
    private const float TOLERANCE = 1e-4f;

    /// <summary>
    /// Measures the distance between the two points, not each component on its own. A NaN in either
    /// vector fails too, since a comparison with NaN is false.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < TOLERANCE, $"expected {expected}, got {actual}");
    }

    // Forward (0, 0, 1) turned by Euler angles; worked out by hand for a left-handed, Y-up frame.
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)]
    [InlineData(90f, 90f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void EulerAnglesTurnForward(float x, float y, float z, float fx, float fy, float fz)
    {
        // Z 90 leaves forward where it is, since forward is the axis of that turn. In the row (90,
        // 90, 0), X takes forward to down and Y then turns about that same vertical line, so down
        // stays.
        AssertClose(new Vector3(fx, fy, fz), Vector3.Transform(Vectors.Forward, Rotations.Euler(x, y, z)));
    }

    [Fact]
    public void EulerOrderIsZThenXThenY()
    {
        // Z 90 takes right (1,0,0) to up (0,1,0); then X 90 takes up to forward (0,0,1); then Y 90 takes forward to right.
        AssertClose(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, Rotations.Euler(90f, 90f, 90f)));
        // The first of the three turns on its own: right goes to up.
        AssertClose(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Rotations.Euler(0f, 0f, 90f)));
    }

    /// <summary>
    /// The rows mix plain angles with X at or near 90 and 270, where the way back to Euler angles
    /// is not unique.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(350f, 45f, 5f)]
    [InlineData(89.9f, 0f, 0f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(270f, 10f, 0f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var rotation = Rotations.Euler(x, y, z);
        var back = Rotations.ToEuler(rotation);
        // Compares rotations, not angles, because at X 90 or 270 the Y and Z turns share one axis
        // and many triples give the same rotation.
        Assert.True(Rotations.Angle(rotation, Rotations.Euler(back)) < 0.05f, $"{back} does not give the rotation back");
        // Away from those poles the angles themselves must come back, in the range the rows use:
        // 350 as 350 and not -10, 270 as 270 and not -90. The row with 89.9 falls outside this
        // check.
        if (x < 89f || x > 271f)
        {
            AssertClose(new Vector3(x, y, z), back);
        }
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 180f, 0f)]
    [InlineData(0f, -1f, 1f, 45f, 0f, 0f)]
    public void LookRotationPointsForwardAlongTheDirection(float dx, float dy, float dz, float ex, float ey, float ez)
    {
        var direction = new Vector3(dx, dy, dz);
        var rotation = Rotations.LookRotation(direction, Vector3.UnitY);
        // The direction need not have unit length: (0, -1, 1) is about 1.41 long, and the result
        // is compared with its normalised form.
        AssertClose(Vector3.Normalize(direction), Vector3.Transform(Vectors.Forward, rotation));
        // Pointing forward the right way still leaves the roll open, so the whole rotation is
        // compared as well. For (0, -1, 1) that is X 45, since a positive X turn tips forward
        // downwards.
        Assert.True(Rotations.Angle(Rotations.Euler(ex, ey, ez), rotation) < 0.01f);
    }

    [Fact]
    public void LookRotationAlongUpStillPointsForward()
    {
        // With the direction parallel to the up hint the roll has no defined value, so just the
        // forward axis is checked.
        AssertClose(Vector3.UnitY, Vector3.Transform(Vectors.Forward, Rotations.LookRotation(Vector3.UnitY, Vector3.UnitY)));
        // A zero direction has nothing to look along and gives exactly the identity.
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero, Vector3.UnitY));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 22.5f)]
    [InlineData(1.5f, 90f)]
    public void InterpolationClampsItsFactor(float t, float expectedDegrees)
    {
        var a = Quaternion.Identity;
        var b = Rotations.Euler(0f, 90f, 0f);
        // The factor is a share of the 90 degrees between a and b: 0.25 gives 22.5, while -0.5
        // stays at 0 and 1.5 stops at 90.
        Assert.Equal(expectedDegrees, Rotations.Angle(a, Rotations.Slerp(a, b, t)), 2);
        // Compared in whole degrees, because a straight blend that is then normalised does not
        // turn evenly: at 0.25 it gives about 21.6 degrees, which rounds to 22 just as 22.5 does.
        Assert.Equal(expectedDegrees, Rotations.Angle(a, Rotations.Lerp(a, b, t)), 0);
        // The vector version clamps in the same way: 1.5 gives 4, not 6, and -0.5 gives 0, not -2.
        AssertClose(new Vector3(Math.Clamp(t, 0f, 1f) * 4f, 0f, 0f), Vectors.Lerp(Vector3.Zero, new Vector3(4f, 0f, 0f), t));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 0f, 0f, 3f, 3f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 3f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 3f, 4f, 0f, 2.5f, 1.5f, 2f, 0f)]
    public void MoveTowardsNeverOvershoots(float cx, float cy, float cz, float tx, float ty, float tz, float step, float ex, float ey, float ez)
    {
        // In the last row the target (3, 4, 0) is 5 away, so a step of 2.5 goes halfway, to (1.5,
        // 2, 0). In the second row the step of 3 is longer than the distance of 1, and the result
        // is the target.
        AssertClose(new Vector3(ex, ey, ez), Vectors.MoveTowards(new Vector3(cx, cy, cz), new Vector3(tx, ty, tz), step));
    }

    // Below a length of 1e-5 a vector has no direction: a swipe that ends where it began is no swipe.
    [Theory]
    [InlineData(3f, 4f, 0.6f, 0.8f, false)]
    [InlineData(0f, -2e-5f, 0f, -1f, false)]
    [InlineData(0f, 1.001e-5f, 0f, 1f, false)]
    [InlineData(6e-6f, 6e-6f, 0f, 0f, true)]
    [InlineData(7.5e-6f, 7.5e-6f, 0.7071068f, 0.7071068f, false)]
    [InlineData(0f, 9.99e-6f, 0f, 0f, true)]
    [InlineData(5e-6f, -5e-6f, 0f, 0f, true)]
    [InlineData(0f, 0f, 0f, 0f, true)]
    public void AVectorShorterThanTheThresholdIsZeroAndHasNoDirection(float x, float y, float nx, float ny, bool zero)
    {
        // The length counts, not the single components: (6e-6, 6e-6) is about 8.5e-6 long and is
        // zero, while (7.5e-6, 7.5e-6) is about 1.06e-5 long and has a direction.
        var v = new Vector2(x, y);
        var normalized = Vectors.NormalizedOrZero(v);
        Assert.Equal(nx, normalized.X, 5);
        Assert.Equal(ny, normalized.Y, 5);
        Assert.Equal(zero, Vectors.IsZero(v));
        // Puts y into Z here and into Y below, so the three-dimensional versions are tried on
        // different axes with the same length.
        Assert.Equal(zero, Vectors.IsZero(new Vector3(x, 0f, y)));
        Assert.Equal(zero, Vectors.NormalizedOrZero(new Vector3(x, y, 0f)) == Vector3.Zero);
    }

    [Fact]
    public void RotateTowardsTurnsByAtMostTheStep()
    {
        var target = Rotations.Euler(0f, 90f, 0f);
        Assert.Equal(30f, Rotations.Angle(Quaternion.Identity, Rotations.RotateTowards(Quaternion.Identity, target, 30f)), 2);
        // A step longer than the 90 degrees left must return the target exactly, so this uses
        // plain equality without a tolerance.
        Assert.Equal(target, Rotations.RotateTowards(Quaternion.Identity, target, 120f));
        Assert.Equal(90f, Rotations.Angle(Quaternion.Identity, target), 3);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 1.5 and 2.5 both give 2; other values go to the nearest
    /// whole number.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.4f, 2)]
    [InlineData(2.6f, 3)]
    public void RoundingTakesHalvesToEven(float value, int expected)
    {
        Assert.Equal(expected, Mathf.RoundToInt(value));
    }

    [Fact]
    public void TransformsComposeParentAndChildPoses()
    {
        using var world = new TestWorld();
        var parent = world.Runtime.CreateObject("Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.Rotation = Rotations.Euler(0f, 90f, 0f);
        var child = world.Runtime.CreateObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(0f, 0f, 2f);

        // The parent's Y 90 turns local +Z into world +X, so the local offset of 2 lands at 10 + 2
        // on X.
        AssertClose(new Vector3(12f, 0f, 0f), child.Position);
        AssertClose(Vector3.UnitX, child.Forward);

        // The move is along the child's own axes: one unit of its forward is one unit of world X.
        child.Translate(new Vector3(0f, 0f, 1f));
        AssertClose(new Vector3(13f, 0f, 0f), child.Position);

        // Leaving the parent with the world pose kept must change neither position nor facing.
        child.SetParent(null, worldPositionStays: true);
        AssertClose(new Vector3(13f, 0f, 0f), child.Position);
        AssertClose(Vector3.UnitX, child.Forward);

        // With the world pose not kept, the numbers (13, 0, 0) stay and are now read in the
        // parent's frame. Its Y 90 takes +X to -Z, which gives (10, 0, -13) in the world.
        child.SetParent(parent, worldPositionStays: false);
        AssertClose(new Vector3(13f, 0f, 0f), child.LocalPosition);
        AssertClose(new Vector3(10f, 0f, -13f), child.Position);

        // The target is 5 straight above the child, so it has to look along up.
        child.LookAt(new Vector3(10f, 5f, -13f));
        AssertClose(Vector3.UnitY, child.Forward);
    }
}
