using LastPercent.Engine;

namespace LastPercent.Game.Shop;

/// <summary>Turns its object slowly about the vertical axis, so a previewed skin shows every side.</summary>
public sealed partial class Turntable : Component
{
    [SerializeField]
    private float _degreesPerSecond = 30f;

    protected override void Update() => Transform.Rotate(0f, _degreesPerSecond * Time.DeltaTime, 0f);
}
