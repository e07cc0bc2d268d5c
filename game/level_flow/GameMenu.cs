using LastPercent.Engine;

namespace LastPercent.Game.LevelFlow;

/// <summary>The in-level menu of the main scene: level number, key bar, the way back.</summary>
public sealed class GameMenu : Component
{
}
