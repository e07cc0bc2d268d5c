using LastPercent.Engine;
using LastPercent.Engine.Storage;

namespace LastPercent.Game.LevelFlow;

/// <summary>
/// One mechanic of the catalogue: its level scenes in play order and the persisted index of the one it plays
/// next. The index lives in the store of the runtime the catalogue was loaded for.
/// </summary>
public sealed class LevelsMechanic : DataAsset
{
    public const string INDEX_KEY_PREFIX = "CurrentLevel_";

    private readonly SceneSO[] _levels;
    private readonly IPreferences _preferences;

    public LevelsMechanic(string nameOfMechanic, IReadOnlyList<SceneSO> levels, IPreferences preferences)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(nameOfMechanic);
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(preferences);
        if (levels.Count == 0)
        {
            throw new ArgumentException($"The mechanic '{nameOfMechanic}' has no level scenes.", nameof(levels));
        }

        NameOfMechanic = nameOfMechanic;
        Name = nameOfMechanic;
        _levels = [.. levels];
        _preferences = preferences;
        IndexKey = INDEX_KEY_PREFIX + nameOfMechanic;
    }

    /// <summary>The mechanic's name; it forms the stored key, so it never changes between releases.</summary>
    public string NameOfMechanic { get; }

    public IReadOnlyList<SceneSO> Levels => _levels;

    /// <summary>The stored key of this mechanic's next scene index.</summary>
    public string IndexKey { get; }

    /// <summary>
    /// The index of the next scene. Writing past the last scene wraps to 0. A stored index outside the list (it
    /// shrank in an update) reads as 0, so the mechanic plays its first scene instead of failing.
    /// </summary>
    public int CurrentLevelIndex
    {
        get
        {
            var index = _preferences.GetInt(IndexKey, 0);
            return index >= 0 && index < _levels.Length ? index : 0;
        }

        set => _preferences.SetInt(IndexKey, value > _levels.Length - 1 ? 0 : value);
    }

    /// <summary>The scene this mechanic plays next.</summary>
    public string CurrentLevel => _levels[CurrentLevelIndex].Name;

    public void Complete() => CurrentLevelIndex += 1;
}
