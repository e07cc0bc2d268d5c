using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Game.Art;
using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.Skins;

/// <summary>
/// The phone skins as every phone carries them, one object per look of <see cref="SkinLooks.Phones"/> in shop order.
/// Each object is named by its look's id, and that name is part of the stored flags, so a look keeps its name for good.
/// The first look is owned from the first start.
/// </summary>
public static class PhoneSkinSet
{
    public const string MODEL = "Model";

    /// <summary>
    /// Builds the skins under <paramref name="parent"/>: each a phone model <paramref name="height"/> tall, turned by
    /// <paramref name="modelRotation"/> inside its skin object, all inactive until a container picks one.
    /// </summary>
    public static PhoneSkin[] Build(Scene scene, Transform parent, float height, Quaternion modelRotation)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parent);
        var looks = SkinLooks.Phones;
        var skins = new PhoneSkin[looks.Count];
        for (var i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            var holder = parent.AddChild(look.Id);
            var model = PhoneModels.Build(scene, holder.Transform, look, MODEL, height);
            model.Root.Transform.LocalRotation = modelRotation;
            skins[i] = holder.AddComponent<PhoneSkin>().Tune(
                premium: look.Premium, icon: look.Icon, boughtOnStart: i == 0, mask: SkinLooks.PhoneMask,
                glassBroken: model.BrokenGlass, chargingMaterials: model.ChargingMaterials, glassRenderer: model.Glass);
            holder.SetActive(false);
        }

        return skins;
    }

    /// <summary>
    /// The same skins without models, for screens that only read and write the skins' flags and show their pictures
    /// (the chest, the win menu's phone opening, the shop badge). Same object names, so the same stored flags.
    /// </summary>
    public static PhoneSkin[] BuildFlags(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var looks = SkinLooks.Phones;
        var skins = new PhoneSkin[looks.Count];
        for (var i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            var holder = parent.AddChild(look.Id);
            skins[i] = holder.AddComponent<PhoneSkin>().Tune(premium: look.Premium, icon: look.Icon, boughtOnStart: i == 0, mask: SkinLooks.PhoneMask);
            holder.SetActive(false);
        }

        return skins;
    }
}
