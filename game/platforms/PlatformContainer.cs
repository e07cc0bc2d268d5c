using LastPercent.Engine;

namespace LastPercent.Game.Platforms;

/// <summary>One step of the ring: its platforms, the first of which the manager watches in hint mode.</summary>
public sealed partial class PlatformContainer : Component
{
    [SerializeField] private Platform[] _platforms = [];

    public IReadOnlyList<Platform> Platforms => _platforms;
}
