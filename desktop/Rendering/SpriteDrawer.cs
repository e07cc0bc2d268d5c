/*
 * Draws each sprite as one quad queued in raylib's render batch. Draw looks the picture up in
 * TextureLibrary, works out the tint and the texture edges, and hands four local corners to
 * Corner, which moves them to world space and only then mirrors them with SpaceConversion. Culling
 * and depth writes are global state, so Draw turns them off for its loop, restores them after it,
 * and flushes the batch on both sides.
 */
using System.Numerics;
using LastPercent.Engine.Rendering;
using Raylib_cs;
using Color = LastPercent.Engine.Color;

namespace LastPercent.Desktop.Rendering;

/// <summary>
/// Draws sprite renderers as flat quads in their object's XY plane, seen from both sides, with the picture
/// registered under the sprite's name (a plain tinted quad when there is none).
/// </summary>
public sealed class SpriteDrawer
{
    private readonly TextureLibrary _textures;

    public SpriteDrawer(TextureLibrary textures)
    {
        _textures = textures;
    }

    /// <summary>Sprites drawn in the last frame.</summary>
    public int Sprites { get; private set; }

    public void Draw(RenderList<SpriteRenderer> sprites)
    {
        Sprites = 0;
        if (sprites.Count == 0)
        {
            return;
        }

        // Vertices queued earlier must be drawn before the state changes, or they would lose
        // culling and depth writes too.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            if (sprite.Sprite is not { } picture)
            {
                continue;
            }

            var textureId = _textures.TryGet(picture, out var texture) ? texture.Id : Rlgl.GetTextureIdDefault();
            var color = ColorConversion.ToRaylib(sprite.Color * (sprite.Material?.Color ?? Color.White));
            var world = sprite.Transform.LocalToWorldMatrix;
            var half = sprite.Size * 0.5f;
            float u0 = sprite.FlipX ? 1f : 0f, u1 = 1f - u0;
            // v0 belongs to the bottom edge. Raylib counts v down from the picture's top, so an
            // unflipped sprite has v 1 at the bottom and 0 at the top.
            float v0 = sprite.FlipY ? 0f : 1f, v1 = 1f - v0;

            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(textureId);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Corner(world, -half.X, -half.Y, u0, v0);
            Corner(world, half.X, -half.Y, u1, v0);
            Corner(world, half.X, half.Y, u1, v1);
            Corner(world, -half.X, half.Y, u0, v1);
            Rlgl.End();
            Rlgl.SetTexture(0);
            Sprites++;
        }

        // The quads may still be only queued; they have to be drawn before the state is restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Matrix4x4 world, float x, float y, float u, float v)
    {
        var p = SpaceConversion.ToGl(Vector3.Transform(new Vector3(x, y, 0f), world));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
