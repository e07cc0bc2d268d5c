/*
 * Pins where the arc's middle point may go in the sideways and the lifted scheme. The single-step
 * tests press to start an arc, put the middle point at a chosen spot, call MoveTarget once and
 * compare it with one step of speed times DeltaTime, or with no move. The last test goes through
 * real input instead, dragging far enough to reach the border. The press must come first, as it is
 * what draws the arc.
 */
using System.Numerics;
using LastPercent.Game.Controls;

namespace LastPercent.Game.Tests.Slide;

/// <summary>The arc's middle point moves one step per drag step only while it is inside the scheme's borders.</summary>
public sealed class ArcBorderTests
{
    private const float BORDER = 4f;
    private const float SPEED = 6f;

    /// <summary>
    /// A step is refused only when it leads outward from on or beyond the border. At x = 4 Right is
    /// refused but Left moves; at 3.99 Right still moves, though that step may end past 4.
    /// </summary>
    [Theory]
    [InlineData(0f, EDirection.Right, true)]
    [InlineData(0f, EDirection.Left, true)]
    [InlineData(BORDER, EDirection.Right, false)]
    [InlineData(BORDER, EDirection.Left, true)]
    [InlineData(-BORDER, EDirection.Left, false)]
    [InlineData(-BORDER, EDirection.Right, true)]
    [InlineData(BORDER + 1f, EDirection.Right, false)]
    [InlineData(BORDER - 0.01f, EDirection.Right, true)]
    public void The_side_arc_bends_within_its_border_of_world_x(float x, EDirection direction, bool moves)
    {
        var (game, level) = SlideWorld.Arc<HorizonatlSlideControl>(l => l.Control.Tune(speedOfSliding: SPEED, border: BORDER), new Vector2(0f, 10f));
        using var harness = game;
        game.Input.Press(SlideWorld.Touch);
        var middle = level.Trajectory.MiddlePoint;
        middle.Position = new Vector3(x, middle.Position.Y, middle.Position.Z);
        var before = middle.Position;

        level.Control.MoveTarget(direction);

        // The step is taken from the run's own DeltaTime, so the expectation holds at any frame
        // length.
        var step = SPEED * game.Runtime.Time.DeltaTime;
        var expected = moves ? before + new Vector3(direction == EDirection.Right ? step : -step, 0f, 0f) : before;
        Assert.True(Vector3.Distance(expected, middle.Position) < 1e-4f, $"from x = {x} {direction}: {middle.Position}, expected {expected}");
    }

    /// <summary>
    /// Unlike the sideways scheme, standing exactly on a border still allows one step outward: at
    /// 3.1 Up moves, at 3.11 it doesn't. The bottom mirrors this, with Down moving at 0.1 and
    /// refused at 0.09. Stepping back inward is allowed from outside either border.
    /// </summary>
    [Theory]
    [InlineData(true, -1.5f, EDirection.Up, true)]
    [InlineData(true, -1.5f, EDirection.Down, true)]
    [InlineData(true, 0f, EDirection.Up, true)]
    [InlineData(true, 0.01f, EDirection.Up, false)]
    [InlineData(true, 0.01f, EDirection.Down, true)]
    [InlineData(false, 0f, EDirection.Down, true)]
    [InlineData(false, -0.01f, EDirection.Down, false)]
    [InlineData(false, -0.01f, EDirection.Up, true)]
    public void The_lifted_arc_moves_between_its_borders_and_takes_one_step_from_exactly_on_one(bool fromUpBorder, float offset, EDirection direction, bool moves)
    {
        // Borders from the checkpoint's height 0.1: up at 3.1, bottom at 0.1.
        var (game, level) = SlideWorld.Arc<VerticalSlideControl>(l => l.Control.Tune(speedOfSliding: SPEED, upBorderOffset: 3f, bottomBorderOffset: 0f), new Vector2(0f, 10f));
        using var harness = game;
        game.Input.Press(SlideWorld.Touch);
        var middle = level.Trajectory.MiddlePoint;
        // These hold the checkpoint's height plus each offset, 0.1 + 3 and 0.1 + 0, and the rows'
        // offsets are measured from them.
        Assert.Equal(3.1f, level.Control.UpBorder, 4);
        Assert.Equal(0.1f, level.Control.BottomBorder, 4);
        middle.LocalPosition = new Vector3(0f, (fromUpBorder ? level.Control.UpBorder : level.Control.BottomBorder) + offset, 5f);
        var before = middle.Position;

        level.Control.MoveTarget(direction);

        var step = SPEED * game.Runtime.Time.DeltaTime;
        var expected = moves ? before + new Vector3(0f, direction == EDirection.Up ? step : -step, 0f) : before;
        Assert.True(Vector3.Distance(expected, middle.Position) < 1e-4f, $"{direction} from {before}: {middle.Position}, expected {expected}");
    }

    [Fact]
    public void A_long_drag_bends_the_arc_up_to_the_border_and_redraws_it_with_the_phone_facing_the_middle_point()
    {
        var (game, level) = SlideWorld.Arc<HorizonatlSlideControl>(l => l.Control.Tune(speedOfSliding: SPEED, border: BORDER), new Vector2(0f, 10f));
        using var harness = game;

        game.Input.Press(SlideWorld.Touch);
        // Index 11 lies near the middle of the arc's 22 points, where bending shows well; it is
        // read before the drag to have the straight arc to compare with.
        var straight = level.Trajectory.Positions[11];
        game.Input.DragTo(SlideWorld.Touch + new Vector2(250f, 0f), 120);

        var middle = level.Trajectory.MiddlePoint.Position;
        var step = SPEED * game.Runtime.Time.DeltaTime;
        // The border is tested before the step and not after it, so the last step may carry the
        // point past 4, but by no more than one step.
        Assert.InRange(middle.X, BORDER, BORDER + step + 1e-4f);
        Assert.True(level.Trajectory.Positions[11].X > straight.X + 1f, $"the drawn arc did not bend: {level.Trajectory.Positions[11]}");
        var facing = Vector3.Transform(Vector3.UnitZ, level.Phone.Transform.Rotation);
        var towards = Vector3.Normalize(middle - level.Phone.Transform.Position);
        // A dot product of unit vectors above 0.999 means the two directions are less than about
        // 2.6 degrees apart.
        Assert.True(Vector3.Dot(facing, towards) > 0.999f, $"the phone faces {facing}, the middle point lies towards {towards}");
    }
}
