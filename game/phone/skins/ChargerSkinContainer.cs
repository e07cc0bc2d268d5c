using LastPercent.Engine;
using LastPercent.Game.Runner;

namespace LastPercent.Game.Players.Skins;

/// <summary>
/// The charger's skins in shop order. Where the charger owns a wire, choosing a charger skin also chooses the wire
/// material of the same index, so the dock and its cable always match.
/// </summary>
public sealed partial class ChargerSkinContainer : SkinContainer
{
    [SerializeField] private ChargerSkin[] _skins = [];
    [SerializeField] private WireSkinContainer? _wireSkinContainer;
    [SerializeField] private bool _updateWireSkin;

    public override string SaveName => "ChargerContainer";

    public override IReadOnlyList<Skin> Skins => _skins;

    public IReadOnlyList<ChargerSkin> ChargerSkins => _skins;

    public ChargerSkin CurrentChargerSkin => _skins[IndexOfCurrentSkin];

    public override void SetSkin(int indexOfSkin)
    {
        base.SetSkin(indexOfSkin);
        if (_updateWireSkin && _wireSkinContainer.IsAlive())
        {
            _wireSkinContainer.SetSkin(indexOfSkin);
        }
    }

    /// <summary>A charger that manages no wire skin removes the wire meshes marked for it, so no unskinned wire is left.</summary>
    protected override void Awake()
    {
        if (_wireSkinContainer.IsAlive())
        {
            _wireSkinContainer.GameObject.SetActive(_updateWireSkin);
        }

        if (!_updateWireSkin)
        {
            foreach (var holder in FindObjectsOfType<RoadMeshHolder>(includeInactive: true))
            {
                Destroy(holder.GameObject);
            }
        }
    }
}
