using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Game.Art;
using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.Skins;

/// <summary>
/// The charger skins as every charger carries them, one dock per look of <see cref="SkinLooks.Chargers"/> in shop
/// order, each object named by its look's id (the name keys its stored flags). The first look is owned from the start.
/// </summary>
public static class ChargerSkinSet
{
    /// <summary>
    /// Builds the docks under <paramref name="parent"/> (in metres), all inactive until a container picks one; without
    /// <paramref name="withModels"/> only the skins' flags and pictures, for screens that show no charger.
    /// </summary>
    public static ChargerSkin[] Build(Scene scene, Transform parent, bool withModels = true)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parent);
        var looks = SkinLooks.Chargers;
        var skins = new ChargerSkin[looks.Count];
        for (var i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            var holder = parent.AddChild(look.Id);
            if (withModels)
            {
                ChargerModels.Build(scene, holder.Transform, look);
            }

            skins[i] = holder.AddComponent<ChargerSkin>();
            skins[i].Tune(premium: look.Premium, icon: look.Icon, boughtOnStart: i == 0);
            holder.SetActive(false);
        }

        return skins;
    }
}
