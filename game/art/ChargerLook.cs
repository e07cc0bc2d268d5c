using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// One charger skin's look: <see cref="Id"/> is the skin object's name (part of the stored keys: never rename one),
/// <see cref="Body"/> and <see cref="Trim"/> colour the dock <see cref="ChargerModels.Build(Scene, Transform?, ChargerLook, System.Numerics.Vector3?)"/> makes, and
/// <see cref="Icon"/> is that dock drawn for the menus with the wire it pairs with.
/// </summary>
public sealed record ChargerLook(string Id, string Name, bool Premium, Color Body, Color Trim, ChargerDecor Decor)
{
    public const string ICON_PREFIX = "skin_charger_";

    /// <summary>The name of the icon picture in the runtime's picture catalogue.</summary>
    public string IconName => ICON_PREFIX + Id.ToLowerInvariant();

    public Sprite Icon => new(IconName);
}
