using System.Numerics;
using LastPercent.Engine;
using LastPercent.Game.Art;
using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.Meta;

/// <summary>
/// The phone skin collection as the main scene holds it for the phone-opening panel: one skin object per look, named
/// as the phone's own skins are (the name keys the bought and openable flags), kept inactive, since the main scene
/// never shows a phone; choosing a skin here stores the choice the next level's phone wears.
/// </summary>
public static class WinPhoneSkins
{
    public const string NAME = "Phone Skins";
    private const float MODEL_HEIGHT = 0.16f;

    public static PhoneSkinContainer Build(Scene scene, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(NAME, parent);
        var looks = SkinLooks.Phones;
        var skins = new PhoneSkin[looks.Count];
        for (var i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            var holder = scene.CreateObject(look.Id, root.Transform);
            var model = PhoneModels.Build(scene, holder.Transform, look, "Model", MODEL_HEIGHT);
            model.Root.Transform.LocalRotation = Quaternion.Identity;
            skins[i] = holder.AddComponent<PhoneSkin>().Tune(
                premium: look.Premium, icon: look.Icon, boughtOnStart: i == 0, mask: look.Mask,
                glassBroken: model.BrokenGlass, chargingMaterials: model.ChargingMaterials, glassRenderer: model.Glass);
            holder.SetActive(false);
        }

        var container = root.AddComponent<PhoneSkinContainer>().Tune(skins: skins);
        root.SetActive(false);
        return container;
    }
}
