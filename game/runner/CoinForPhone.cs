using LastPercent.Engine;

namespace LastPercent.Game.Runner;

/// <summary>Marks a coin of the runner phone's stack.</summary>
public sealed class CoinForPhone : Component
{
}
