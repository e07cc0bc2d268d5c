using LastPercent.Engine;

namespace LastPercent.Game.Swipe;

/// <summary>A swipe object that turns to face the way it is swiped, also when the swipe itself is refused.</summary>
public partial class SwipeRotateObject : SwipeObject
{
    public override void MoveUp()
    {
        base.MoveUp();
        Transform.Rotation = Rotations.Euler(0f, 0f, 0f);
    }

    public override void MoveDown()
    {
        base.MoveDown();
        Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
    }

    public override void MoveLeft()
    {
        base.MoveLeft();
        Transform.Rotation = Rotations.Euler(0f, -90f, 0f);
    }

    public override void MoveRight()
    {
        base.MoveRight();
        Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
    }
}
