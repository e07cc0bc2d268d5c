using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.LevelObjects;

/// <summary>
/// A charger's cable to the wall, in the wire paired with the charger's worn skin: the materials are index-paired
/// with the charger skins, and the cable changes whenever the charger does.
/// </summary>
public sealed partial class ChargerCable : Component
{
    [SerializeField] private ChargerSkinContainer? _chargerSkins;
    [SerializeField] private MeshRenderer? _renderer;
    [SerializeField] private Material[] _materials = [];

    /// <summary>The material the cable wears now.</summary>
    public Material? Material => _renderer.IsAlive() ? _renderer.Material : null;

    protected override void Awake()
    {
        if (_chargerSkins.IsAlive())
        {
            _chargerSkins.SkinChanged += OnSkinChanged;
        }
    }

    protected override void Start() => Wear();

    protected override void OnDestroy()
    {
        if (_chargerSkins.IsAlive())
        {
            _chargerSkins.SkinChanged -= OnSkinChanged;
        }
    }

    private void OnSkinChanged(Skin skin) => Wear();

    private void Wear()
    {
        if (!_chargerSkins.IsAlive() || !_renderer.IsAlive() || _materials.Length == 0)
        {
            return;
        }

        var index = _chargerSkins.IndexOfCurrentSkin;
        _renderer.Material = _materials[index < _materials.Length ? index : 0];
    }
}
