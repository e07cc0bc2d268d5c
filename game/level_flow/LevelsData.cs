using LastPercent.Engine;

namespace LastPercent.Game.LevelFlow;

/// <summary>The level catalogue: the mechanics in play order. Read from its data file by <see cref="LevelsDataFile"/>.</summary>
public sealed class LevelsData : DataAsset
{
    private readonly LevelsMechanic[] _levelsMechanic;

    public LevelsData(IReadOnlyList<LevelsMechanic> levelsMechanic)
    {
        ArgumentNullException.ThrowIfNull(levelsMechanic);
        if (levelsMechanic.Count == 0)
        {
            throw new ArgumentException("A level catalogue needs at least one mechanic.", nameof(levelsMechanic));
        }

        _levelsMechanic = [.. levelsMechanic];
        AllLevelsCount = _levelsMechanic.Sum(static m => m.Levels.Count);
    }

    public IReadOnlyList<LevelsMechanic> LevelsMechanic => _levelsMechanic;

    /// <summary>Level scenes over all mechanics.</summary>
    public int AllLevelsCount { get; }
}
