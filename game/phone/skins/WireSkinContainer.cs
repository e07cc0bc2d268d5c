/*
 * Applies a stored material choice to the wire: SetSkin saves the index, puts its material on both
 * faces of the road mesh if there is one, then notifies listeners. Start repeats this with the
 * saved index.
 */
using LastPercent.Engine;
using LastPercent.Engine.Paths;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Players.Skins;

/// <summary>The wire's materials, index-paired with the charger skins; the chosen index is stored under <see cref="SaveName"/>.</summary>
public sealed partial class WireSkinContainer : Component
{
    [SerializeField] private PathMeshBuilder? _roadMeshCreator;
    [SerializeField] private Material[] _materials = [];

    public event Action<Material>? MaterialChanged;

    public string SaveName => "WireSkinContainer";

    /// <summary>The stored index; one outside the list reads as the first material.</summary>
    public int IndexOfCurrentMaterials
    {
        get
        {
            var stored = Runtime.Preferences.GetInt(SaveName);
            return stored >= 0 && stored < _materials.Length ? stored : 0;
        }

        set => Runtime.Preferences.SetInt(SaveName, value);
    }

    public Material CurrentMaterial => _materials[IndexOfCurrentMaterials];

    public void SetSkin(int indexOfSkin)
    {
        // With an empty list even 0 is refused, so Start returns here before CurrentMaterial could
        // index out of range.
        if (indexOfSkin < 0 || indexOfSkin > _materials.Length - 1)
        {
            return;
        }

        // Must precede the uses of CurrentMaterial, which reads the index back from the
        // preferences.
        IndexOfCurrentMaterials = indexOfSkin;
        if (_roadMeshCreator.IsAlive())
        {
            _roadMeshCreator.TopMaterial = CurrentMaterial;
            _roadMeshCreator.UndersideMaterial = CurrentMaterial;
            _roadMeshCreator.RequestRebuild();
        }

        MaterialChanged?.Invoke(CurrentMaterial);
    }

    /// <summary>
    /// With three materials, a stored 5 reads as 0, and 0 is written back.
    /// </summary>
    protected override void Start() => SetSkin(IndexOfCurrentMaterials);
}
