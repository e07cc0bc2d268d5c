using LastPercent.Engine;

namespace LastPercent.Game.Players.Skins;

/// <summary>The phone's skins in shop order; the phone asks it for the one now worn.</summary>
public sealed partial class PhoneSkinContainer : SkinContainer
{
    [SerializeField] private PhoneSkin[] _skins = [];

    public override string SaveName => "PhoneContainer";

    public override IReadOnlyList<Skin> Skins => _skins;

    public IReadOnlyList<PhoneSkin> PhoneSkins => _skins;

    public PhoneSkin CurrentPhoneSkin => _skins[IndexOfCurrentSkin];
}
