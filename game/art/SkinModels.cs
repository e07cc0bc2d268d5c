using LastPercent.Engine;

namespace LastPercent.Game.Art;

/// <summary>
/// Every skin's model under one parent, for a skin collection to wrap: one object per look in shop order, named by
/// the look's id (the name the stored keys are made from), the first active and the rest inactive, as a collection
/// shows only its selected skin. Visual only: the skin components are the collection's.
/// </summary>
public static class SkinModels
{
    /// <summary>A phone of every look under <paramref name="parent"/>, each named by its id, at <paramref name="height"/>.</summary>
    public static IReadOnlyList<PhoneModel> BuildPhones(Scene scene, Transform parent, float height = PhoneModels.DEFAULT_HEIGHT)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parent);
        var models = new PhoneModel[SkinLooks.Phones.Count];
        for (var i = 0; i < models.Length; i++)
        {
            var look = SkinLooks.Phones[i];
            models[i] = PhoneModels.Build(scene, parent, look, look.Id, height);
            models[i].Root.SetActive(i == 0);
        }

        return models;
    }

    /// <summary>A charger dock of every look under <paramref name="parent"/>, each named by its id.</summary>
    public static IReadOnlyList<ChargerModel> BuildChargers(Scene scene, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parent);
        var models = new ChargerModel[SkinLooks.Chargers.Count];
        for (var i = 0; i < models.Length; i++)
        {
            var look = SkinLooks.Chargers[i];
            models[i] = ChargerModels.Build(scene, parent, look);
            models[i].Root.Name = look.Id;
            models[i].Root.SetActive(i == 0);
        }

        return models;
    }
}
