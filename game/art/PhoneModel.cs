using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// A phone built by <see cref="PhoneModels"/>: its root object, the screen's renderer and the screen
/// materials a phone skin swaps on it (battery pictures from empty to full, and the broken glass).
/// </summary>
public sealed class PhoneModel
{
    internal PhoneModel(PhoneLook look, GameObject root, MeshRenderer glass, Material[] chargingMaterials, Material brokenGlass)
    {
        Look = look;
        Root = root;
        Glass = glass;
        ChargingMaterials = chargingMaterials;
        BrokenGlass = brokenGlass;
    }

    /// <summary>The skin look it was built in.</summary>
    public PhoneLook Look { get; }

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
