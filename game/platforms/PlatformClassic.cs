using LastPercent.Game.Players;

namespace LastPercent.Game.Platforms;

/// <summary>A landing jumps the phone on to the next step, or to the charger from the last one.</summary>
public sealed partial class PlatformClassic : Platform
{
    public override void Jump(PhonePlatformJumper phone)
    {
        ArgumentNullException.ThrowIfNull(phone);
        phone.JumpTo(PlatformsManager.JumpTarget(Index + 1));
    }
}
