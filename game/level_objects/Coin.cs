using LastPercent.Engine;

namespace LastPercent.Game.LevelObjects;

/// <summary>Marks a coin for the runner phone to collect.</summary>
public sealed class Coin : Component
{
}
