using LastPercent.Engine;

namespace LastPercent.Game.LevelObjects;

/// <summary>Marks a surface on which the jumping phone gets its jumps back.</summary>
public sealed class Furniture : Component
{
}
