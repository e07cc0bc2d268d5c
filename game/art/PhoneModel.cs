using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// A phone built by <see cref="PhoneModels.Build"/>: its root object, the screen's renderer and the screen
/// materials a phone skin swaps on it (battery pictures from empty to full, and the broken glass).
/// </summary>
public sealed class PhoneModel
{
    internal PhoneModel(GameObject root, MeshRenderer glass, Material[] chargingMaterials, Material brokenGlass)
    {
        Root = root;
        Glass = glass;
        ChargingMaterials = chargingMaterials;
        BrokenGlass = brokenGlass;
    }

    public GameObject Root { get; }

    /// <summary>The screen glass; its material is what the screen shows.</summary>
    public MeshRenderer Glass { get; }

    /// <summary>
    /// The battery pictures: 0 and 1 alternate as the low-battery blink (the last percent, and the empty outline),
    /// 1 to the last are shown in turn while charging, the last is the full battery.
    /// </summary>
    public Material[] ChargingMaterials { get; }

    public Material BrokenGlass { get; }
}
