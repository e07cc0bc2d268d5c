/*
 * Pins the number behind each EDirection value and the vector GetDirection returns for it, with 7
 * as a value outside the enum that gives zero.
 */
using System.Numerics;
using LastPercent.Game.Controls;

namespace LastPercent.Game.Tests.Slide;

/// <summary>The screen directions as unit vectors in the plane, and their stored values.</summary>
public sealed class DirectionTests
{
    [Theory]
    [InlineData(EDirection.Up, 0, 0f, 1f)]
    [InlineData(EDirection.Left, 1, -1f, 0f)]
    [InlineData(EDirection.Right, 2, 1f, 0f)]
    [InlineData(EDirection.Down, 3, 0f, -1f)]
    [InlineData((EDirection)7, 7, 0f, 0f)]
    public void Each_direction_has_its_value_and_unit_vector_and_any_other_value_is_zero(EDirection direction, int value, float x, float y)
    {
        // Reordering the enum's members would shift these numbers and fail here.
        Assert.Equal(value, (int)direction);
        Assert.Equal(new Vector2(x, y), TrajectorySlideControl.GetDirection(direction));
    }
}
