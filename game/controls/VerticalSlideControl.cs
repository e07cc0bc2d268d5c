using LastPercent.Engine;

namespace LastPercent.Game.Controls;

/// <summary>
/// Raises (drag right) or lowers (drag left) the phone's flight arc between two heights set relative to the next
/// checkpoint. The border test admits one step from exactly on a border, so the arc may end up one step past it.
/// </summary>
public sealed partial class VerticalSlideControl : TrajectorySlideControl
{
    [SerializeField] private float _upBorderOffset;
    [SerializeField] private float _bottomBorderOffset;

    public float UpBorder => CheckPoint.Position.Y + _upBorderOffset;

    public float BottomBorder => CheckPoint.Position.Y + _bottomBorderOffset;

    protected override float OffsetOfHeightTrakectoryTarget => UpBorder - BottomBorder;

    protected override bool OnVertialMovement => true;

    public override void DragRight() => MoveTarget(EDirection.Up);

    public override void DragLeft() => MoveTarget(EDirection.Down);

    public override void MoveTarget(EDirection direction)
    {
        var y = Target.LocalPosition.Y;
        if ((direction == EDirection.Up && y <= UpBorder) || (direction == EDirection.Down && y >= BottomBorder))
        {
            base.MoveTarget(direction);
        }
    }
}
