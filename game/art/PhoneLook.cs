using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// One phone skin's look: <see cref="Id"/> is the skin object's name (and so part of the stored bought and openable
/// keys: never rename one), <see cref="Body"/> and <see cref="Trim"/> colour the model <see cref="PhoneModels.Build(Scene, Transform?, PhoneLook, string, float)"/>
/// makes, and <see cref="Icon"/> is that same model drawn for the menus.
/// </summary>
public sealed record PhoneLook(string Id, string Name, bool Premium, Color Body, Color Trim, PhoneDecor Decor)
{
    public const string ICON_PREFIX = "skin_phone_";
    public const string MASK_PREFIX = "skin_mask_";

    /// <summary>The name of the icon picture in the runtime's picture catalogue.</summary>
    public string IconName => ICON_PREFIX + Id.ToLowerInvariant();

    public Sprite Icon => new(IconName);

    /// <summary>The name of the skin's silhouette: its icon's shape in white, over which the phone-opening panel fills the icon.</summary>
    public string MaskName => MASK_PREFIX + Id.ToLowerInvariant();

    public Sprite Mask => new(MaskName);
}
