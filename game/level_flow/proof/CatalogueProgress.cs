using LastPercent.Engine.Storage;

namespace LastPercent.Game.LevelFlow.Proof;

/// <summary>Stored progress that makes the main scene play a chosen level next, for proofs, benchmarks and soak runs.</summary>
public static class CatalogueProgress
{
    /// <summary>
    /// Stores the count of finished levels and the mechanic's index under which <paramref name="catalogue"/> plays
    /// <paramref name="sceneName"/> next; throws when the catalogue does not list it.
    /// </summary>
    public static void StoreNext(LevelsData catalogue, string sceneName, IPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(preferences);
        for (var m = 0; m < catalogue.LevelsMechanic.Count; m++)
        {
            var mechanic = catalogue.LevelsMechanic[m];
            for (var i = 0; i < mechanic.Levels.Count; i++)
            {
                if (mechanic.Levels[i].Name == sceneName)
                {
                    preferences.SetInt(LevelController.CURRENT_LEVEL_KEY, m);
                    preferences.SetInt(mechanic.IndexKey, i);
                    return;
                }
            }
        }

        throw new InvalidOperationException($"The level catalogue '{catalogue.Name}' does not list '{sceneName}', so the main scene never plays it.");
    }
}
