using LastPercent.Engine;

namespace LastPercent.Game.Controls;

/// <summary>Bends the phone's floor arc left or right by dragging, as long as the middle point stays within ±<c>_border</c> of world x = 0.</summary>
public sealed partial class HorizonatlSlideControl : TrajectorySlideControl
{
    private const float MIDDLE_POINT_HEIGHT = 1f;

    [SerializeField] private float _border;

    protected override float OffsetOfHeightTrakectoryTarget => MIDDLE_POINT_HEIGHT;

    protected override bool OnVertialMovement => false;

    public override void DragRight() => MoveTarget(EDirection.Right);

    public override void DragLeft() => MoveTarget(EDirection.Left);

    public override void MoveTarget(EDirection direction)
    {
        var x = Target.Position.X;
        if ((direction == EDirection.Right && x < _border) || (direction == EDirection.Left && x > -_border))
        {
            base.MoveTarget(direction);
        }
    }
}
