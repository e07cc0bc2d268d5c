using LastPercent.Game.Players;

namespace LastPercent.Game.Platforms;

/// <summary>A platform that gives way: a landing destroys it and leaves the phone without support.</summary>
public sealed partial class PlatformAvoid : Platform
{
    public override void Jump(PhonePlatformJumper phone) => Destroy(GameObject);
}
