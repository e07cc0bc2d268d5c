using System.Numerics;
using LastPercent.Engine;

namespace LastPercent.Game.LevelObjects;

/// <summary>A hazard spinning about its own vertical axis.</summary>
public sealed partial class RotationObstacle : Obstacle
{
    [SerializeField] private float _speedOfRotation;
    [SerializeField] private bool _rotateRight;

    /// <summary>False stops the spin where it stands.</summary>
    public bool On { get; set; } = true;

    private Vector3 DirectionRotate => _rotateRight ? Vector3.UnitY : -Vector3.UnitY;

    public void Rotate() => Transform.Rotate(DirectionRotate * (_speedOfRotation * Time.DeltaTime));

    protected override void Update()
    {
        if (On)
        {
            Rotate();
        }
    }
}
