/*
 * Builds the extra geometry of a phone skin straight into the mesh builder it is handed. Add picks
 * one branch by the look's decor and sizes nearly everything as a fraction of the body's width,
 * height or thickness, so the parts follow the phone when it is scaled. Positions are measured
 * from the middle of the body, with Corners and Edges giving the points on the frame. The
 * builder's placement is shared state: branches that tilt parts change it, and Add resets it on
 * entry and on exit.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>The decor of each <see cref="PhoneDecor"/>, added to a phone body of <c>size</c> (width, height, thickness), its screen to -z.</summary>
internal static class PhoneDecorations
{
    /// <summary>
    /// The first colour is the topmost band, and the count sets the band height, so adding a colour
    /// makes all bands thinner without other changes.
    /// </summary>
    public static IReadOnlyList<Color> Rainbow { get; } =
    [
        Color.FromHex("#F2545B"), Color.FromHex("#FF9F43"), Color.FromHex("#FFD93D"), Color.FromHex("#4CD07D"), Color.FromHex("#4D8DFF"), Color.FromHex("#9B6CFF"),
    ];

    /// <summary>
    /// Any placement the caller had set on the builder is dropped. Plain, and any value without a
    /// branch, adds nothing.
    /// </summary>
    public static void Add(MeshBuilder b, PhoneLook look, Vector3 size)
    {
        b.ResetPlacement();
        var front = -size.Z * 0.5f;

        // The straight part of the long edges, between the rounded corners.
        var straight = size.Y - (size.X * 0.5f);
        // The straight length leaves out a quarter of the width at each end: a body 1 wide and 2
        // high gives 1.5.
        switch (look.Decor)
        {
            case PhoneDecor.CornerGuards:
                // An inset of 0.08 widths with a guard 0.26 wide lets each guard stick out 0.05
                // widths past the body's sides.
                foreach (var corner in Corners(size, size.X * 0.08f))
                {
                    b.RoundedBox(new Vector3(corner, 0f), new Vector3(size.X * 0.26f, size.X * 0.26f, size.Z * 1.3f), size.X * 0.08f, look.Trim, MeshShading.Smooth, 2);
                }

                break;
            case PhoneDecor.SideGrips:
                for (var i = 0; i < 7; i++)
                {
                    // Centres run from -0.4 to 0.4 of the straight length, as 3 is the middle
                    // index of seven; changing the count means changing the 3 and the 7.5 too.
                    var y = (i - 3f) * straight / 7.5f;
                    foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    {
                        b.RoundedBox(new Vector3(side * size.X * 0.5f, y, 0f), new Vector3(size.X * 0.09f, straight / 14f, size.Z * 1.2f), size.X * 0.025f, look.Trim, MeshShading.Flat, 1);
                    }
                }

                break;
            case PhoneDecor.BunnyEars:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    b.Place(new Vector3(side * size.X * 0.24f, size.Y * 0.5f, 0f), Rotations.Euler(0f, 0f, -side * 14f));
                    // Spans from 0.03 heights below the pivot to 0.29 above it, so the base is
                    // sunk into the body and the tilt opens no gap.
                    b.RoundedBox(new Vector3(0f, size.Y * 0.13f, 0f), new Vector3(size.X * 0.26f, size.Y * 0.32f, size.Z * 0.9f), size.X * 0.12f, look.Body, MeshShading.Smooth, 3);
                    // Reaches 0.55 thicknesses forward where the outer ear ends at 0.45, so the
                    // trim stands out from it.
                    b.RoundedBox(new Vector3(0f, size.Y * 0.14f, -size.Z * 0.3f), new Vector3(size.X * 0.13f, size.Y * 0.24f, size.Z * 0.5f), size.X * 0.06f, look.Trim, MeshShading.Smooth, 2);
                }

                break;
            case PhoneDecor.CatEars:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    b.Place(new Vector3(side * size.X * 0.3f, size.Y * 0.47f, 0f), Rotations.Euler(0f, 0f, -side * 10f));
                    // Only the tip is mirrored by side. Mirroring the base points as well would
                    // reverse the winding of one ear's outline.
                    b.Extrude([new(-size.X * 0.19f, 0f), new(size.X * 0.19f, 0f), new(side * size.X * 0.04f, size.X * 0.36f)], size.Z * 0.9f, look.Body);
                    b.Place(new Vector3(side * size.X * 0.3f, size.Y * 0.47f, -size.Z * 0.46f), Rotations.Euler(0f, 0f, -side * 10f));
                    b.Extrude([new(-size.X * 0.1f, size.X * 0.04f), new(size.X * 0.1f, size.X * 0.04f), new(side * size.X * 0.03f, size.X * 0.24f)], 0.002f, look.Trim);
                }

                break;
            case PhoneDecor.Studs:
                // Turns the lathe's upward axis to -z, so the gems point out of the front face.
                var gemTurn = Rotations.Euler(-90f, 0f, 0f);
                foreach (var at in Corners(size, size.X * 0.1f).Concat(Edges(size)))
                {
                    b.Place(new Vector3(at, front), gemTurn);
                    b.Lathe([new(0f, 0f), new(size.X * 0.07f, 0f), new(size.X * 0.055f, size.Z * 0.25f), new(0f, size.Z * 0.3f)], Vector3.Zero, 6, look.Trim, MeshShading.Flat, 30f);
                }

                break;
            case PhoneDecor.Horns:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    b.Place(new Vector3(side * size.X * 0.3f, size.Y * 0.48f, 0f), Rotations.Euler(0f, 0f, -side * 24f));
                    b.Lathe([new(0f, 0f), new(size.X * 0.11f, 0f), new(size.X * 0.07f, size.X * 0.2f), new(0f, size.X * 0.38f)], Vector3.Zero, 8, look.Trim, MeshShading.Flat);
                }

                // The tail curls out of the bottom right corner and ends in a point.
                b.ResetPlacement();
                // These points are in body coordinates, hence the reset after the tilted horns.
                // The first lies inside the body, which joins the tail to it, and the last also
                // places the tip.
                var tail = new[]
                {
                    new Vector3(size.X * 0.4f, -size.Y * 0.44f, size.Z * 0.2f), new Vector3(size.X * 0.6f, -size.Y * 0.5f, size.Z * 0.2f),
                    new Vector3(size.X * 0.72f, -size.Y * 0.44f, size.Z * 0.2f), new Vector3(size.X * 0.76f, -size.Y * 0.36f, size.Z * 0.2f),
                };
                b.Tube(tail, size.X * 0.025f, look.Trim, 6);
                b.Place(tail[^1], Rotations.Euler(0f, 0f, -10f));
                b.Extrude([new(-size.X * 0.07f, 0f), new(size.X * 0.07f, 0f), new(0f, size.X * 0.12f)], size.Z * 0.4f, look.Trim);
                break;
            case PhoneDecor.NeonFrame:
                var bar = size.X * 0.04f;
                var w = size.X * 0.86f;
                var h = size.Y * 0.84f;
                // The bars are 0.0012 thick, so their backs hang 0.0018 clear of the front plane;
                // these are fixed distances that do not scale with the phone.
                var z = front - 0.0024f;
                // The upright bars are longer by two bar widths and fill the corners, so the level
                // bars fit between them without overlapping.
                b.Box(new Vector3(-(w + bar) * 0.5f, 0f, z), new Vector3(bar, h + (2f * bar), 0.0012f), look.Trim);
                b.Box(new Vector3((w + bar) * 0.5f, 0f, z), new Vector3(bar, h + (2f * bar), 0.0012f), look.Trim);
                b.Box(new Vector3(0f, (h + bar) * 0.5f, z), new Vector3(w, bar, 0.0012f), look.Trim);
                b.Box(new Vector3(0f, -(h + bar) * 0.5f, z), new Vector3(w, bar, 0.0012f), look.Trim);

                // Glowing strips down the long sides too.
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    b.Box(new Vector3(side * size.X * 0.5f, 0f, 0f), new Vector3(size.X * 0.03f, straight, size.Z * 0.4f), look.Trim);
                }
                break;
            case PhoneDecor.RainbowEdges:
                for (var i = 0; i < Rainbow.Count; i++)
                {
                    // Counts down from the top: with six colours the centres go from 5/12 of the
                    // straight length to -5/12, and the bands touch.
                    var y = (straight * 0.5f) - ((i + 0.5f) * straight / Rainbow.Count);
                    foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    {
                        b.Box(new Vector3(side * size.X * 0.47f, y, 0f), new Vector3(size.X * 0.1f, straight / Rainbow.Count, size.Z * 1.15f), Rainbow[i]);
                    }
                }

                break;
            default:
                break;
        }

        // Hands the builder back untilted, so that what the caller adds next is not placed
        // relative to an ear, gem or horn.
        b.ResetPlacement();
    }

    // The four corners, pulled in by inset.
    private static IEnumerable<Vector2> Corners(Vector3 size, float inset)
    {
        // For a body 1 wide and 2 high with an inset of 0.08 the corners are at 0.42 and 0.92
        // either way; the caller supplies the depth.
        var x = (size.X * 0.5f) - inset;
        var y = (size.Y * 0.5f) - inset;
        return [new(-x, y), new(x, y), new(x, -y), new(-x, -y)];
    }

    // The middles of the four edges of the front frame.
    private static IEnumerable<Vector2> Edges(Vector3 size) =>
        [new(-size.X * 0.47f, 0f), new(size.X * 0.47f, 0f), new(0f, size.Y * 0.475f), new(0f, -size.Y * 0.475f)];
}
