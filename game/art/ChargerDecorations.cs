/*
 * Adds the parts of a charger dock that depend on its skin to a mesh the caller is building,
 * chosen by the look's decor. BackRest makes the whole upright part, while Base only adds
 * trimmings to a base that is already there. Both write into the given MeshBuilder and return
 * nothing. The state to watch is the builder's Placement: BackRest remembers it on entry, puts
 * local moves and turns in front of it for single parts, and sets it back at the end. Base uses
 * whatever Placement the caller has set.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>The back rest and base trimmings of each <see cref="ChargerDecor"/>. The back rest is built in its own frame: its foot at the origin, rising along y, its front to -z.</summary>
internal static class ChargerDecorations
{
    /// <summary>
    /// Depth of a plain back rest along z. Its front face is at minus half of this, -0.012, and
    /// parts on the front are offset from that, so they follow a change here.
    /// </summary>
    private const float REST_THICKNESS = 0.024f;

    public static void BackRest(MeshBuilder b, ChargerLook look, float dockWidth)
    {
        // The caller's placement is the back rest's frame. Every part's own matrix is multiplied
        // in front of it, never onto the previous part's.
        var frame = b.Placement;
        switch (look.Decor)
        {
            case ChargerDecor.Slim:
                b.RoundedBox(new Vector3(0f, 0.09f, 0f), new Vector3(dockWidth * 0.42f, 0.18f, REST_THICKNESS * 0.8f), 0.008f, look.Body);
                // The body is 0.8 of the thickness, so its face is at -0.4 of it, -0.0096. Half
                // the strip's depth of 0.002 is added, so its back touches that face without
                // sharing a plane with its front.
                b.Box(new Vector3(0f, 0.16f, -REST_THICKNESS * 0.4f - 0.001f), new Vector3(dockWidth * 0.2f, 0.006f, 0.002f), look.Trim);
                break;
            case ChargerDecor.Pill:
                Stadium(b, frame, new Vector3(0f, 0.085f, 0f), dockWidth * 0.62f, 0.17f, REST_THICKNESS, look.Body);
                Stadium(b, frame, new Vector3(0f, 0.09f, -REST_THICKNESS * 0.5f - 0.001f), dockWidth * 0.42f, 0.12f, 0.002f, look.Trim);
                break;
            case ChargerDecor.WoodBase:
                b.RoundedBox(new Vector3(0f, 0.075f, 0f), new Vector3(dockWidth * 0.7f, 0.15f, REST_THICKNESS), 0.012f, look.Body);
                break;
            case ChargerDecor.Cactus:
                Stadium(b, frame, new Vector3(0f, 0.1f, 0f), dockWidth * 0.34f, 0.2f, REST_THICKNESS * 1.4f, look.Body);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // An arm reaches out, then up.
                    b.Placement = frame;
                    // This bar spans 0.13 to 0.31 of the dock's width. The stem reaches 0.17 and
                    // the upright starts at 0.24, so it overlaps both and leaves no gap.
                    b.RoundedBox(new Vector3(side * dockWidth * 0.22f, 0.07f, 0f), new Vector3(dockWidth * 0.18f, 0.03f, REST_THICKNESS), 0.012f, look.Body);
                    Stadium(b, frame, new Vector3(side * dockWidth * 0.3f, 0.105f, 0f), dockWidth * 0.12f, 0.09f, REST_THICKNESS, look.Body);
                }

                b.Placement = frame;
                var spine = Color.Lerp(look.Body, Color.White, 0.7f);
                foreach (var at in (ReadOnlySpan<Vector2>)[new(-0.02f, 0.06f), new(0.02f, 0.1f), new(-0.015f, 0.15f), new(0.018f, 0.175f), new(0f, 0.035f), new(-0.065f, 0.13f), new(0.065f, 0.12f)])
                {
                    // The stem is 1.4 thick in REST_THICKNESS, so its face is at -0.7 of it,
                    // -0.0168. A spine spans -0.0218 to -0.0158 and so is rooted 0.001 inside. The
                    // x and y values are fixed and don't scale with dockWidth.
                    b.Box(new Vector3(at.X, at.Y, -REST_THICKNESS * 0.7f - 0.002f), new Vector3(0.004f, 0.004f, 0.006f), spine);
                }

                // A flower on top.
                b.Placement = frame;
                // Five petals 72 degrees apart around y = 0.205, just above the stem's top at 0.2.
                // The mustard centre added afterwards reaches 0.003 further forward, so it isn't
                // hidden by them.
                foreach (var angle in (ReadOnlySpan<float>)[0f, 72f, 144f, 216f, 288f])
                {
                    var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
                    b.RoundedBox(new Vector3(cos * 0.011f, 0.205f + (sin * 0.011f), -0.004f), new Vector3(0.014f, 0.014f, 0.008f), 0.005f, Palette.FabricRose, MeshShading.Flat, 1);
                }

                b.RoundedBox(new Vector3(0f, 0.205f, -0.008f), new Vector3(0.01f, 0.01f, 0.006f), 0.003f, Palette.FabricMustard, MeshShading.Flat, 1);
                break;
            case ChargerDecor.Crown:
                b.RoundedBox(new Vector3(0f, 0.065f, 0f), new Vector3(dockWidth * 0.74f, 0.13f, REST_THICKNESS), 0.01f, look.Body);
                var width = dockWidth * 0.74f;
                for (var i = 0; i < 5; i++)
                {
                    // Centre of each of five equal bands: -0.4, -0.2, 0, 0.2 and 0.4 of the width.
                    // Each point's foot is 0.2 wide, so neighbours meet edge to edge.
                    var x = (-width * 0.5f) + (width * (i + 0.5f) / 5f);
                    // Even points are taller, which gives three high ones, including the middle
                    // and both ends, with two low ones between.
                    var tall = i % 2 == 0 ? 0.05f : 0.035f;
                    b.Placement = frame;
                    // The feet start at 0.125 while the body's top is at 0.13, so the points sink
                    // in slightly instead of just touching it.
                    b.Extrude([new(x - (width * 0.1f), 0.125f), new(x + (width * 0.1f), 0.125f), new(x, 0.125f + tall)], REST_THICKNESS, look.Body);
                    // Matrices apply from left to right: turn first, then move to the tip, then
                    // enter the frame. The turn of -90 degrees about x points local y at -z, so
                    // the bead faces the front.
                    b.Placement = Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(x, 0.125f + tall, 0f) * frame;
                    b.Lathe([new(0.009f, -0.009f), new(0.009f, 0.009f), new(0f, 0.009f)], Vector3.Zero, 8, look.Trim);
                }

                // A band of jewels across the front.
                for (var i = 0; i < 3; i++)
                {
                    // The same turn, set on the front face, so the profile's height of 0.008
                    // stands out towards the viewer. The middle jewel is blue and the outer two
                    // take the trim colour.
                    b.Placement = Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation((i - 1) * width * 0.3f, 0.05f, -REST_THICKNESS * 0.5f) * frame;
                    b.Lathe([new(0f, 0f), new(0.013f, 0f), new(0.009f, 0.006f), new(0f, 0.008f)], Vector3.Zero, 6, i == 1 ? Palette.BookBlue : look.Trim, MeshShading.Flat, 30f);
                }

                break;
            case ChargerDecor.Robot:
                b.RoundedBox(new Vector3(0f, 0.07f, 0f), new Vector3(dockWidth * 0.7f, 0.14f, REST_THICKNESS * 1.3f), 0.014f, look.Body);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // Eyes that glow in the trim colour, and an antenna each side.
                    b.Placement = Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(side * dockWidth * 0.16f, 0.09f, -REST_THICKNESS * 0.65f) * frame;
                    b.Cylinder(Vector3.Zero, 0.02f, 0.003f, Palette.PhoneBezel, 14);
                    b.Cylinder(new Vector3(0f, 0.003f, 0f), 0.012f, 0.002f, look.Trim, 14);
                    // The turn's sign follows the side, so each antenna leans outwards by 0.35
                    // radians, about 20 degrees. Its foot at 0.135 is inside the head, whose top
                    // is at 0.14.
                    var antenna = Matrix4x4.CreateRotationZ(-side * 0.35f) * Matrix4x4.CreateTranslation(side * dockWidth * 0.2f, 0.135f, 0f) * frame;
                    b.Placement = antenna;
                    b.Cylinder(Vector3.Zero, 0.003f, 0.05f, Palette.MetalDark, 6);
                    b.RoundedBox(new Vector3(0f, 0.055f, 0f), new Vector3(0.014f, 0.014f, 0.014f), 0.007f, Palette.Hazard, MeshShading.Smooth, 2);
                }

                // A grille for a mouth.
                b.Placement = frame;
                // The bars are centred at -0.021, -0.007, 0.007 and 0.021; each is 0.007 wide, so
                // the gaps are as wide as the bars.
                for (var i = 0; i < 4; i++)
                {
                    b.Box(new Vector3((i - 1.5f) * 0.014f, 0.04f, -REST_THICKNESS * 0.65f - 0.001f), new Vector3(0.007f, 0.014f, 0.002f), Palette.PhoneBezel);
                }

                break;
            // Plain, and any value without a case of its own, gets this simple rest.
            default:
                b.RoundedBox(new Vector3(0f, 0.07f, 0f), new Vector3(dockWidth * 0.7f, 0.14f, REST_THICKNESS), 0.01f, look.Body);
                break;
        }

        // The crown's last jewel leaves a turned placement behind; without this reset, whatever
        // the caller adds next would be turned with it.
        b.Placement = frame;
    }

    /// <summary>Trimmings on the base of <paramref name="size"/> (width, height, depth), whose bottom is at y = 0.</summary>
    public static void Base(MeshBuilder b, ChargerLook look, Vector3 size)
    {
        switch (look.Decor)
        {
            case ChargerDecor.WoodBase:
                // Seams between the planks of the base, on its front and top.
                foreach (var x in (ReadOnlySpan<float>)[-0.3f, 0.3f])
                {
                    // The x values are shares of the base's width, so the seams spread with it.
                    // Half the strip's depth is added to the front face's z to lay it against that
                    // face.
                    b.Box(new Vector3(x * size.X, size.Y * 0.5f, (-size.Z * 0.5f) - 0.0005f), new Vector3(0.003f, size.Y * 0.8f, 0.001f), Color.Lerp(look.Trim, Palette.WoodDark, 0.6f));
                }

                break;
            // The rim runs from 0.76 of the base's height to exactly its top, and its 1.04 scale
            // makes it stick out by 2 percent on each side.
            case ChargerDecor.Cactus:
                // The pot's rim.
                b.RoundedBox(new Vector3(0f, size.Y * 0.88f, 0f), new Vector3(size.X * 1.04f, size.Y * 0.24f, size.Z * 1.04f), 0.006f, Color.Lerp(look.Trim, Palette.TerracottaDark, 0.5f), MeshShading.Flat, 1);
                break;
            case ChargerDecor.Robot:
                // Rivets on the front.
                foreach (var x in (ReadOnlySpan<float>)[-0.4f, 0.4f])
                {
                    b.Box(new Vector3(x * size.X, size.Y * 0.5f, (-size.Z * 0.5f) - 0.001f), new Vector3(0.008f, 0.008f, 0.002f), Palette.MetalDark);
                }

                break;
            default:
                break;
        }
    }

    // A flat stadium (a rectangle with round ends top and bottom) standing in the back rest's frame.
    private static void Stadium(MeshBuilder b, Matrix4x4 frame, Vector3 center, float width, float height, float depth, Color color)
    {
        // Leaves Placement at the given frame, not at what it was before the call, so pass the
        // frame that the following parts should use.
        b.Placement = Matrix4x4.CreateTranslation(center) * frame;
        // A corner radius of half the width makes the ends half circles, as long as the height is
        // at least the width.
        b.Extrude(MeshOutlines.RoundedRectangle(width, height, width * 0.5f, 5), depth, color, MeshShading.Smooth);
        b.Placement = frame;
    }
}
