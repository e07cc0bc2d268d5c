using LastPercent.Engine;

namespace LastPercent.Game.Controls;

/// <summary>
/// Raises (drag right) or lowers (drag left) the phone's flight arc between two heights set relative to the next
/// checkpoint. The border test admits one step from exactly on a border, so the arc may end up one step past it.
/// </summary>
/// <remarks>
/// A lifted flight ends about a unit short of its checkpoint, on the way down; the phone then settles to the
/// checkpoint's height, so it rests on the floor instead of hanging in the air.
/// </remarks>
public sealed partial class VerticalSlideControl : TrajectorySlideControl
{
    [SerializeField] private float _upBorderOffset;
    [SerializeField] private float _bottomBorderOffset;
    [SerializeField] private float _settleSpeed = 6f;

    public float UpBorder => CheckPoint.Position.Y + _upBorderOffset;

    public float BottomBorder => CheckPoint.Position.Y + _bottomBorderOffset;

    protected override float OffsetOfHeightTrakectoryTarget => UpBorder - BottomBorder;

    protected override bool OnVertialMovement => true;

    public override void OnEndMoving()
    {
        var reached = CheckPoint;
        base.OnEndMoving();
        if (!Phone.IsFreeze && !Phone.IsLost)
        {
            StartRoutine(Settling(reached.Position.Y));
        }
    }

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

    private IEnumerator<YieldInstruction?> Settling(float height)
    {
        var phone = Phone.Transform;
        while (!Phone.Moving && !Phone.IsFreeze && !Phone.IsLost && MathF.Abs(phone.Position.Y - height) > 0.001f)
        {
            var position = phone.Position;
            position.Y = MathF.Abs(position.Y - height) <= _settleSpeed * Time.DeltaTime ? height : position.Y + (MathF.Sign(height - position.Y) * _settleSpeed * Time.DeltaTime);
            phone.Position = position;
            yield return null;
        }
    }
}
