using LastPercent.Engine;
using LastPercent.Game.Players;

namespace LastPercent.Game.Platforms;

/// <summary>A landing jumps the phone <c>_coutOfPlatformsJumpOver</c> steps ahead, or to the charger when that lies past the last step.</summary>
public sealed partial class PlatformSpeed : Platform
{
    [SerializeField] private int _coutOfPlatformsJumpOver = 2;

    public int CoutOfPlatformsJumpOver => _coutOfPlatformsJumpOver;

    public override void Jump(PhonePlatformJumper phone)
    {
        ArgumentNullException.ThrowIfNull(phone);
        phone.JumpTo(PlatformsManager.JumpTarget(Index + _coutOfPlatformsJumpOver));
    }
}
