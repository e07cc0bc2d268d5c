using LastPercent.Platform;
using LastPercent.Platform.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// Materials for the models. Every call makes a new instance: a material is mutable (a skin swaps or tints it), so
/// none is kept in a static that two runtimes, or two objects, would share by accident.
/// </summary>
public static class ModelMaterials
{
    /// <summary>A white, slightly glossy surface that shows the model's vertex colours as they are.</summary>
    public static Material Painted(string name) => new(name, Color.White) { Specular = 0.12f, Shininess = 24f };

    /// <summary>A matte surface for floors, walls and fabric, where a highlight would look wet.</summary>
    public static Material Matte(string name) => new(name, Color.White) { Specular = 0f };

    /// <summary>A hard, shiny surface for plastic and metal devices.</summary>
    public static Material Glossy(string name) => new(name, Color.White) { Specular = 0.45f, Shininess = 48f };

    /// <summary>A surface that shows the picture <paramref name="textureName"/> lit by itself, as a screen does.</summary>
    public static Material Screen(string name, string textureName) => new(name, Color.White)
    {
        Texture = new Texture(textureName),
        EmissionColor = new Color(0.55f, 0.55f, 0.55f),
        Specular = 0.6f,
        Shininess = 64f,
    };
}
