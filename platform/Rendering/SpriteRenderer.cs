using System.Numerics;

namespace LastPercent.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Rendering.Sprite"/> on a quad in its object's local XY plane, facing -Z (towards a camera
/// that looks along +Z), tinted by <see cref="Color"/>.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height of the quad in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    private protected override void Register(RenderRegistry registry) => registry.SpriteRenderers.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.SpriteRenderers.Remove(this);
}
