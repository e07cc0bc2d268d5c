using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>
/// The small level props in metres: the runner's coin and the key to pick up (standing on edge, facing -z), a ball
/// of the sphere pyramid, hazards (a hammer that swings about its handle's end, a spinner that turns about y, a
/// block that slides) and the jumping platforms, each kind in its own colour. Origins are where levels hold them:
/// the centre of a pick-up or ball, the pivot of a hammer, the bottom centre of the rest.
/// </summary>
public static class PropModels
{
    public const float COIN_RADIUS = 0.06f;
    public const float BALL_RADIUS = 0.1f;

    /// <summary>A gold coin on edge, its faces to ±z, with a raised rim and a star on both faces.</summary>
    public static Mesh Coin(float radius = COIN_RADIUS)
    {
        var builder = new MeshBuilder();
        var thickness = radius * 0.22f;
        var face = Rotations.Euler(-90f, 0f, 0f);
        builder.Place(new Vector3(0f, 0f, thickness * 0.5f), face);
        builder.Lathe(
            [new(0f, thickness * 0.18f), new(radius * 0.78f, thickness * 0.18f), new(radius * 0.8f, 0f), new(radius * 0.98f, 0f), new(radius, thickness * 0.2f), new(radius, thickness * 0.8f), new(radius * 0.98f, thickness), new(radius * 0.8f, thickness), new(radius * 0.78f, thickness * 0.82f), new(0f, thickness * 0.82f)],
            Vector3.Zero,
            20,
            Palette.Gold,
            MeshShading.Flat);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            builder.Place(new Vector3(0f, 0f, side * thickness * 0.32f), Quaternion.Identity);
            builder.Extrude(Star(radius * 0.5f, radius * 0.22f), thickness * 0.1f, Palette.GoldDark, Palette.GoldLight);
        }

        return builder.ToMesh("Coin");
    }

    /// <summary>A gold key on edge, facing -z: a ring bow on the left, the shaft to the right with two teeth below.</summary>
    public static Mesh Key(float length = 0.2f)
    {
        var builder = new MeshBuilder();
        var s = length / 0.2f;
        var depth = 0.018f * s;
        var bow = new Vector3(-0.06f * s, 0f, 0f);

        // The bow: a ring built as a short tube round the y = 0 circle, then the shaft and its teeth.
        var ring = new Vector3[17];
        for (var i = 0; i < ring.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / (ring.Length - 1));
            ring[i] = bow + (new Vector3(cos, sin, 0f) * 0.032f * s);
        }

        builder.Tube(ring, 0.011f * s, Palette.Gold, 8);
        builder.Box(new Vector3(0.03f * s, 0f, 0f), new Vector3(0.12f * s, 0.018f * s, depth), Palette.Gold);
        builder.Box(new Vector3(0.07f * s, -0.02f * s, 0f), new Vector3(0.014f * s, 0.026f * s, depth), Palette.Gold);
        builder.Box(new Vector3(0.085f * s, -0.016f * s, 0f), new Vector3(0.012f * s, 0.018f * s, depth), Palette.Gold);
        builder.Box(new Vector3(0.03f * s, 0.0045f * s, -depth * 0.5f - 0.0005f), new Vector3(0.11f * s, 0.004f * s, 0.001f), Palette.GoldLight);
        return builder.ToMesh("Key");
    }

    /// <summary>A ball of the sphere pyramid, centred on the origin.</summary>
    public static Mesh Ball(Color? color = null, float radius = BALL_RADIUS)
    {
        var builder = new MeshBuilder();
        var profile = new Vector2[9];
        for (var i = 0; i < profile.Length; i++)
        {
            var angle = (-90f + (180f * i / (profile.Length - 1))) * MathF.PI / 180f;
            profile[i] = new Vector2(MathF.Max(0f, MathF.Cos(angle) * radius), MathF.Sin(angle) * radius);
        }

        builder.Lathe(profile, Vector3.Zero, 14, color ?? Palette.FabricCoral);
        return builder.ToMesh("Ball");
    }

    /// <summary>
    /// A mallet hanging down from its pivot at the origin (the handle along -y), its head across x: swung about z it
    /// sweeps the floor below.
    /// </summary>
    public static Mesh Hammer(float length = 0.6f)
    {
        var builder = new MeshBuilder();
        var head = new Vector3(0f, -length, 0f);
        builder.Cylinder(new Vector3(0f, -length, 0f), 0.018f, length, Palette.Wood, 8);
        builder.RoundedBox(Vector3.Zero, new Vector3(0.07f, 0.07f, 0.07f), 0.02f, Palette.MetalDark);
        builder.Place(head, Rotations.Euler(0f, 0f, 90f));
        builder.Cylinder(new Vector3(0f, -0.12f, 0f), 0.07f, 0.24f, Palette.Hazard, 12, MeshShading.Flat);
        builder.Cylinder(new Vector3(0f, -0.135f, 0f), 0.074f, 0.02f, Palette.HazardDark, 12, MeshShading.Flat);
        builder.Cylinder(new Vector3(0f, 0.115f, 0f), 0.074f, 0.02f, Palette.HazardDark, 12, MeshShading.Flat);
        return builder.ToMesh("Hammer");
    }

    /// <summary>A spinner standing on the floor: a post and a bar of <paramref name="span"/> across it at the top, spiked at both ends.</summary>
    public static Mesh Spinner(float span = 0.8f, float height = 0.25f)
    {
        var builder = new MeshBuilder();
        builder.Cylinder(Vector3.Zero, 0.07f, 0.03f, Palette.MetalDark, 14, MeshShading.Flat);
        builder.Cylinder(Vector3.Zero, 0.025f, height, Palette.Metal, 10);
        builder.RoundedBox(new Vector3(0f, height, 0f), new Vector3(span, 0.05f, 0.06f), 0.015f, Palette.Hazard);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // A cone pointing out along x at each end.
            builder.Place(new Vector3(side * span * 0.5f, height, 0f), Rotations.Euler(0f, 0f, side * -90f));
            builder.Lathe([new(0.04f, 0f), new(0f, 0.08f)], Vector3.Zero, 8, Palette.Steel, MeshShading.Flat);
        }

        builder.ResetPlacement();
        builder.Cylinder(new Vector3(0f, height - 0.01f, 0f), 0.04f, 0.06f, Palette.HazardDark, 10);
        return builder.ToMesh("Spinner");
    }

    /// <summary>A block that slides between two points: a striped crate, standing on the floor.</summary>
    public static Mesh SlidingBlock(Vector3? size = null)
    {
        var s = size ?? new Vector3(0.3f, 0.3f, 0.3f);
        var builder = new MeshBuilder();
        builder.RoundedBox(new Vector3(0f, s.Y * 0.5f, 0f), s, MathF.Min(s.X, MathF.Min(s.Y, s.Z)) * 0.08f, Palette.FabricMustard);

        // Warning stripes across the front face.
        for (var i = 0; i < 3; i++)
        {
            var x = (-s.X * 0.25f) + (s.X * 0.25f * i);
            builder.Place(new Vector3(x, s.Y * 0.5f, (-s.Z * 0.5f) - 0.001f), Rotations.Euler(0f, 0f, 35f));
            builder.Quad(new Vector3(-s.X * 0.06f, -s.Y * 0.3f, 0f), new Vector3(s.X * 0.06f, -s.Y * 0.3f, 0f), new Vector3(s.X * 0.06f, s.Y * 0.3f, 0f), new Vector3(-s.X * 0.06f, s.Y * 0.3f, 0f), -Vector3.UnitZ, Palette.Charcoal);
        }

        return builder.ToMesh("Sliding Block");
    }

    /// <summary>A round jumping platform, its top at y = 0; the kind's colour on top, an arrow on a speed platform, cracks on one to avoid.</summary>
    public static Mesh Platform(PlatformLook kind, float radius = 0.35f)
    {
        var top = kind switch
        {
            PlatformLook.Speed => Palette.PlatformSpeed,
            PlatformLook.Avoid => Palette.PlatformAvoid,
            _ => Palette.PlatformClassic,
        };
        var builder = new MeshBuilder();
        builder.Lathe([new(radius * 0.8f, -0.12f), new(radius, -0.03f), new(radius, 0f), new(0f, 0f)], Vector3.Zero, 16, top, MeshShading.Flat);
        builder.Lathe([new(0f, -0.121f), new(radius * 0.8f, -0.121f)], Vector3.Zero, 16, Color.Lerp(top, Palette.PhoneBezel, 0.4f), MeshShading.Flat);
        var mark = Color.Lerp(top, Color.White, 0.55f);
        var lift = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f);
        builder.Place(new Vector3(0f, 0.002f, 0f), lift);
        switch (kind)
        {
            case PlatformLook.Speed:
                builder.Extrude([new(-0.06f, -0.16f), new(0.06f, -0.16f), new(0.06f, 0.02f), new(0.14f, 0.02f), new(0f, 0.18f), new(-0.14f, 0.02f), new(-0.06f, 0.02f)], 0.004f, mark);
                break;
            case PlatformLook.Avoid:
                foreach (var angle in (ReadOnlySpan<float>)[20f, 140f, 250f])
                {
                    var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
                    var dir = new Vector2(cos, sin);
                    var side = new Vector2(-sin, cos) * 0.012f;
                    builder.Extrude([(dir * 0.03f) - side, (dir * radius * 0.85f), (dir * 0.03f) + side], 0.004f, Palette.PhoneBezel);
                }

                break;
            default:
                builder.Extrude(MeshOutlines.RegularPolygon(radius * 0.45f, 16), 0.004f, mark);
                builder.Extrude(MeshOutlines.RegularPolygon(radius * 0.32f, 16), 0.006f, top);
                break;
        }

        return builder.ToMesh("Platform");
    }

    private static Vector2[] Star(float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var angle = (90f + (36f * i)) * MathF.PI / 180f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }

        return points;
    }
}
