using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Art;

/// <summary>The skins' menu icons: their models, turned a little to show a side, with a dark rim round them.</summary>
public static class SkinIcons
{
    /// <summary>A phone look's body and its screen showing <paramref name="screen"/>.</summary>
    public static MeshPicture Phone(PhoneLook look, PictureCanvas screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return PhoneView(look, IconColors.Ink, flat: null).Add(PhoneModels.Screen(), texture: screen);
    }

    /// <summary>
    /// A phone look's icon as a white silhouette on clear, rim included: the phone-opening panel fills the icon
    /// over it, so the two must cover the same pixels.
    /// </summary>
    public static MeshPicture PhoneMask(PhoneLook look) => PhoneView(look, Color.White, Color.White).Add(PhoneModels.Screen());

    private static MeshPicture PhoneView(PhoneLook look, Color rim, Color? flat)
    {
        ArgumentNullException.ThrowIfNull(look);
        return new MeshPicture
        {
            ViewRotation = Rotations.Euler(-6f, -30f, -10f),
            Outline = rim,
            OutlineWidth = 2.5f,
            Margin = 5f,
            Supersampling = 2,
            FlatColor = flat,
        }
            .Add(PhoneModels.Body(look));
    }

    /// <summary>A charger look's dock seen from the front and above, with a loop of its paired wire behind it.</summary>
    public static MeshPicture Charger(ChargerLook look, WireLook wire)
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(wire);
        var from = new Vector3(0.08f, 0.02f, 0.07f);
        var cable = ChargerModels.CablePath(new Vector3(0f, ChargerModels.DOCK_HEIGHT * 0.4f, ChargerModels.DOCK_DEPTH * 0.5f), from + new Vector3(0.08f, 0f, 0.05f), 0.006f, 16);
        return new MeshPicture
        {
            ViewRotation = Rotations.Euler(10f, -32f, 0f),

            // Lit as brightly as the glossy docks are in the rooms and the shop, so a pale dock's icon is not a shade darker.
            Ambient = 0.9f,
            Diffuse = 0.4f,
            Outline = IconColors.Ink,
            OutlineWidth = 2.5f,
            Margin = 5f,
            Supersampling = 2,
        }
            .Add(ChargerModels.Dock(look))
            .Add(ChargerModels.Cable(cable, Color.White, 0.007f), tint: wire.Color);
    }
}
