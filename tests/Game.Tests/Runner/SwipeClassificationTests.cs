using System.Numerics;
using LastPercent.Game.Controls;

namespace LastPercent.Game.Tests.Runner;

public sealed class SwipeClassificationTests
{
    public static TheoryData<float, float, EDirection> Swipes => new()
    {
        { 0f, 300f, EDirection.Up },
        { 0f, -300f, EDirection.Down },
        { 300f, 0f, EDirection.Right },
        { -300f, 0f, EDirection.Left },

        // Ties go to the vertical: an exact diagonal is up or down.
        { 30f, 30f, EDirection.Up },
        { 31f, 30f, EDirection.Right },
        { -30f, 30f, EDirection.Up },
        { -31f, 30f, EDirection.Left },
        { 30f, -30f, EDirection.Down },
        { -30f, -31f, EDirection.Down },

        // No minimum length: a release at the press point is down, and so is any swipe too short to have a direction,
        // unless it went up at all.
        { 0f, 0f, EDirection.Down },
        { 0.000005f, 0f, EDirection.Down },
        { -0.000005f, 0f, EDirection.Down },
        { 0f, 0.000005f, EDirection.Up },
        { 0.5f, 0f, EDirection.Right },
        { -0.5f, 0.2f, EDirection.Left },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_press_and_a_release_give_one_direction(float dx, float dy, EDirection expected)
    {
        // Near the origin, so that the shortest swipes survive single precision.
        var press = new Vector2(0.25f, -0.5f);

        Assert.Equal(expected, SwipeClassification.Classify(press, press + new Vector2(dx, dy)));
    }

    [Theory]
    [InlineData(EDirection.Up, 0f, 1f)]
    [InlineData(EDirection.Left, -1f, 0f)]
    [InlineData(EDirection.Right, 1f, 0f)]
    [InlineData(EDirection.Down, 0f, -1f)]
    [InlineData((EDirection)7, 0f, 0f)]
    public void A_direction_is_its_unit_vector_on_screen(EDirection direction, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), SwipeClassification.ToVector(direction));
    }
}
