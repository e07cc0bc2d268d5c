using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// Materials for the models. A material is mutable (a skin swaps or tints it), so none is kept in a static that two
/// runtimes would share: the plain factories make a new instance, the shared ones keep one per runtime in its
/// <see cref="RenderAssets"/>, for the many models that only show their vertex colours.
/// </summary>
public static class ModelMaterials
{
    public const string SHARED_PAINTED = "Art/Painted";
    public const string SHARED_MATTE = "Art/Matte";
    public const string SHARED_GLOSSY = "Art/Glossy";

    /// <summary>The runtime's one <see cref="Painted"/> material.</summary>
    public static Material SharedPainted(Runtime runtime) => runtime.GetSystem<RenderAssets>().Material(SHARED_PAINTED, Painted);

    /// <summary>The runtime's one <see cref="Matte"/> material.</summary>
    public static Material SharedMatte(Runtime runtime) => runtime.GetSystem<RenderAssets>().Material(SHARED_MATTE, Matte);

    /// <summary>The runtime's one <see cref="Glossy"/> material.</summary>
    public static Material SharedGlossy(Runtime runtime) => runtime.GetSystem<RenderAssets>().Material(SHARED_GLOSSY, Glossy);

    /// <summary>A white, slightly glossy surface that shows the model's vertex colours as they are.</summary>
    public static Material Painted(string name) => new(name, Color.White) { Specular = 0.12f, Shininess = 24f };

    /// <summary>A matte surface for floors, walls and fabric, where a highlight would look wet.</summary>
    public static Material Matte(string name) => new(name, Color.White) { Specular = 0f };

    /// <summary>A hard, shiny surface for plastic and metal devices.</summary>
    public static Material Glossy(string name) => new(name, Color.White) { Specular = 0.45f, Shininess = 48f };

    /// <summary>
    /// A glass surface showing the picture <paramref name="textureName"/>. The glow is slight: emission adds the same
    /// light to every texel, so more of it would wash a dark screen out to grey.
    /// </summary>
    public static Material Screen(string name, string textureName) => new(name, Color.White)
    {
        Texture = new Texture(textureName),
        EmissionColor = new Color(0.06f, 0.06f, 0.08f),
        Specular = 0.5f,
        Shininess = 64f,
    };
}
