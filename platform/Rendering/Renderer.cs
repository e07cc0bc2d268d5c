namespace LastPercent.Engine.Rendering;

/// <summary>
/// Base of the components the renderer draws. It holds the materials (one per submesh; the first is
/// <see cref="Material"/>) and puts the component on the runtime's <see cref="RenderRegistry"/> while it is
/// enabled in an active object. Drawing itself is the host's job.
/// </summary>
public abstract partial class Renderer : Component
{
    [SerializeField]
    private Material?[] _materials = [];

    private protected Renderer()
    {
    }

    /// <summary>The first material, or null; setting it replaces the first entry of <see cref="Materials"/>.</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0)
            {
                if (value is not null)
                {
                    _materials = [value];
                }

                return;
            }

            _materials[0] = value;
        }
    }

    /// <summary>The materials by submesh. The setter copies the array; entries may be changed in place.</summary>
    public Material?[] Materials
    {
        get => _materials;
        set => _materials = value is null ? [] : (Material?[])value.Clone();
    }

    /// <summary>Ignored by this renderer; kept so that scene data can say it.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>The material for submesh <paramref name="index"/>: its own entry, else the last one given (as the engine our data came from draws it).</summary>
    public Material? GetMaterial(int index)
    {
        if (_materials.Length == 0)
        {
            return null;
        }

        return _materials[Math.Clamp(index, 0, _materials.Length - 1)];
    }

    protected override void OnEnable() => Register(Runtime.GetSystem<RenderRegistry>());

    protected override void OnDisable()
    {
        if (Runtime.FindSystem<RenderRegistry>() is { } registry)
        {
            Unregister(registry);
        }
    }

    private protected abstract void Register(RenderRegistry registry);

    private protected abstract void Unregister(RenderRegistry registry);
}
