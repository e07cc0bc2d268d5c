using LastPercent.Engine;

namespace LastPercent.Game.LevelFlow;

/// <summary>One level scene of the catalogue: the asset's <see cref="DataAsset.Name"/> is the name the scene is loaded under.</summary>
public sealed class SceneSO : DataAsset
{
    public SceneSO(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }
}
