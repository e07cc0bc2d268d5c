using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Game.Players;

namespace LastPercent.Game.Platforms;

/// <summary>
/// A platform that gives way: a landing destroys it and leaves the phone without support. An optional burst of
/// chips, kept outside the platform so it outlives it, is fired where the platform was.
/// </summary>
public sealed partial class PlatformAvoid : Platform
{
    [SerializeField] private ParticleEffect? _crumble;

    public override void Jump(PhonePlatformJumper phone)
    {
        if (_crumble.IsAlive())
        {
            _crumble.Transform.Position = Transform.Position;
            _crumble.Play();
        }

        Destroy(GameObject);
    }
}
