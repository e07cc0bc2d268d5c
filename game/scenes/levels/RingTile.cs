using LastPercent.Game.Art;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>One platform of a ring step: its kind, its starting angle (0 at the bottom) and, for a speed platform, how many steps it jumps.</summary>
public readonly record struct RingTile(PlatformLook Kind, float Angle, int JumpOver = 2)
{
    public static RingTile Classic(float angle) => new(PlatformLook.Classic, angle);

    public static RingTile Speed(float angle, int jumpOver = 2) => new(PlatformLook.Speed, angle, jumpOver);

    public static RingTile Avoid(float angle) => new(PlatformLook.Avoid, angle);
}
