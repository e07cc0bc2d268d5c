using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.LevelObjects;

/// <summary>A piece of wire drawn as a mesh (the drop from a socket) that wears the wire skin chosen in its container.</summary>
public sealed partial class WireMeshSkin : Component
{
    [SerializeField] private WireSkinContainer? _wireSkins;
    [SerializeField] private MeshRenderer? _renderer;

    protected override void Awake()
    {
        if (_wireSkins.IsAlive())
        {
            _wireSkins.MaterialChanged += Wear;
        }
    }

    protected override void Start()
    {
        if (_wireSkins.IsAlive())
        {
            Wear(_wireSkins.CurrentMaterial);
        }
    }

    protected override void OnDestroy()
    {
        if (_wireSkins.IsAlive())
        {
            _wireSkins.MaterialChanged -= Wear;
        }
    }

    private void Wear(Material material)
    {
        if (_renderer.IsAlive())
        {
            _renderer.Material = material;
        }
    }
}
