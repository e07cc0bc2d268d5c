using System.Numerics;
using LastPercent.Engine;
using LastPercent.Game.Players;

namespace LastPercent.Game.LevelObjects;

/// <summary>A thrown table with the phone on it: when the outcome starts, the camera turns to follow the phone.</summary>
public sealed partial class TableThrowingTimeEventObject : TimeEventObject
{
    [SerializeField] private CameraMovement _cameraMovement;
    [SerializeField] private Vector3 _offset;

    public override void Win()
    {
        FollowPhone();
        base.Win();
    }

    public override void StartLoseMoveTo()
    {
        FollowPhone();
        base.StartLoseMoveTo();
    }

    public override void Lose() => Phone.Lose();

    private void FollowPhone()
    {
        _cameraMovement.SetTarget(Phone.Transform, _offset);
        _cameraMovement.LookAtOn();
    }
}
