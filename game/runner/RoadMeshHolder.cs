using LastPercent.Engine;

namespace LastPercent.Game.Runner;

/// <summary>Marks a wire-mesh object, which a charger-skin collection that manages no wire skin removes.</summary>
public sealed class RoadMeshHolder : Component
{
}
