using LastPercent.Engine;

namespace LastPercent.Game.Shop;

/// <summary>
/// Swings its object slowly about the vertical axis either side of a three-quarter view, so a previewed skin shows
/// its front and both sides but never turns its plain back (or the dock's hidden slot) to the player.
/// </summary>
public sealed partial class Turntable : Component
{
    [SerializeField]
    private float _restDegrees = -20f;

    [SerializeField]
    private float _swingDegrees = 40f;

    [SerializeField]
    private float _periodSeconds = 9f;

    private float _clock;

    protected override void Awake() => Pose();

    protected override void Update()
    {
        _clock = (_clock + Time.DeltaTime) % Math.Max(0.1f, _periodSeconds);
        Pose();
    }

    private void Pose()
    {
        var phase = _clock / Math.Max(0.1f, _periodSeconds) * MathF.Tau;
        Transform.LocalRotation = Rotations.Euler(0f, _restDegrees + (_swingDegrees * MathF.Sin(phase)), 0f);
    }
}
