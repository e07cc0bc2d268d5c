using LastPercent.Engine;

namespace LastPercent.Game.Runner;

/// <summary>Marks the trigger volume of the final road, on which the runner phone spends its coin stack.</summary>
public sealed class RoadOfWinning : Component
{
}
