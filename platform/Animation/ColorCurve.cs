/*
 * Combines one AnimationCurve per colour component, each evaluated on its own at the same time.
 * The factory methods split colours into components and build the four curves with the
 * AnimationCurve method of the same name, so the shape between keys is decided there.
 */
using System.Numerics;

namespace LastPercent.Engine.Animation;

/// <summary>Four curves read together as a colour.</summary>
public sealed class ColorCurve
{
    public ColorCurve(AnimationCurve r, AnimationCurve g, AnimationCurve b, AnimationCurve a)
    {
        // Refusing null here lets EndTime and Evaluate read all four curves without checks.
        ArgumentNullException.ThrowIfNull(r);
        ArgumentNullException.ThrowIfNull(g);
        ArgumentNullException.ThrowIfNull(b);
        ArgumentNullException.ThrowIfNull(a);
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public AnimationCurve R { get; }

    public AnimationCurve G { get; }

    public AnimationCurve B { get; }

    public AnimationCurve A { get; }

    /// <summary>
    /// The curves given to the constructor may end at different times; with ends at 1, 1, 1 and 2
    /// the colour ends at 2, when alpha does.
    /// </summary>
    public float EndTime => MathF.Max(MathF.Max(R.EndTime, G.EndTime), MathF.Max(B.EndTime, A.EndTime));

    public static ColorCurve Linear(float t0, Color c0, float t1, Color c1) => new(
        AnimationCurve.Linear(t0, c0.R, t1, c1.R),
        AnimationCurve.Linear(t0, c0.G, t1, c1.G),
        AnimationCurve.Linear(t0, c0.B, t1, c1.B),
        AnimationCurve.Linear(t0, c0.A, t1, c1.A));

    public static ColorCurve Constant(float t0, float t1, Color color) => new(
        AnimationCurve.Constant(t0, t1, color.R),
        AnimationCurve.Constant(t0, t1, color.G),
        AnimationCurve.Constant(t0, t1, color.B),
        AnimationCurve.Constant(t0, t1, color.A));

    /// <summary>Straight segments through (time, colour) pairs.</summary>
    public static ColorCurve Polyline(params (float Time, Color Value)[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var r = new Vector2[points.Length];
        var g = new Vector2[points.Length];
        var b = new Vector2[points.Length];
        var a = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            // Each point gives every component a key at the same time, so the four curves share
            // their key times. Points are passed on in the order given, without sorting.
            var (time, c) = points[i];
            r[i] = new Vector2(time, c.R);
            g[i] = new Vector2(time, c.G);
            b[i] = new Vector2(time, c.B);
            a[i] = new Vector2(time, c.A);
        }

        return new ColorCurve(AnimationCurve.Polyline(r), AnimationCurve.Polyline(g), AnimationCurve.Polyline(b), AnimationCurve.Polyline(a));
    }

    public Color Evaluate(float time) => new(R.Evaluate(time), G.Evaluate(time), B.Evaluate(time), A.Evaluate(time));
}
