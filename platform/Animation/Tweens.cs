using System.Numerics;

namespace LastPercent.Engine.Animation;

/// <summary>
/// One-line tweens for menus and props. Transform tweens run on the target's own object; value tweens run on
/// the host's object. Each returns the <see cref="Tween"/> to chain settings on.
/// </summary>
public static class Tweens
{
    /// <summary>Moves the local position (or, with <see cref="Space.World"/>, the world position) to <paramref name="to"/>.</summary>
    public static Tween Move(Transform target, Vector3 to, float duration, Ease ease = Ease.OutQuad, Space space = Space.Self)
    {
        ArgumentNullException.ThrowIfNull(target);
        return space == Space.Self
            ? RunOn(target.GameObject, new ValueTween<Vector3>(duration, ease, target, "LocalPosition", () => target.LocalPosition, to, Vector3.Lerp, v => target.LocalPosition = v))
            : RunOn(target.GameObject, new ValueTween<Vector3>(duration, ease, target, "Position", () => target.Position, to, Vector3.Lerp, v => target.Position = v));
    }

    public static Tween Scale(Transform target, Vector3 to, float duration, Ease ease = Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(target);
        return RunOn(target.GameObject, new ValueTween<Vector3>(duration, ease, target, "LocalScale", () => target.LocalScale, to, Vector3.Lerp, v => target.LocalScale = v));
    }

    /// <summary>Turns the local rotation (or the world rotation) to <paramref name="to"/> along the shorter arc.</summary>
    public static Tween Rotate(Transform target, Quaternion to, float duration, Ease ease = Ease.OutQuad, Space space = Space.Self)
    {
        ArgumentNullException.ThrowIfNull(target);
        return space == Space.Self
            ? RunOn(target.GameObject, new ValueTween<Quaternion>(duration, ease, target, "LocalRotation", () => target.LocalRotation, to, Quaternion.Slerp, q => target.LocalRotation = q))
            : RunOn(target.GameObject, new ValueTween<Quaternion>(duration, ease, target, "Rotation", () => target.Rotation, to, Quaternion.Slerp, q => target.Rotation = q));
    }

    /// <summary>Turns to the rotation of Euler angles in degrees.</summary>
    public static Tween Rotate(Transform target, Vector3 eulerDegrees, float duration, Ease ease = Ease.OutQuad, Space space = Space.Self) =>
        Rotate(target, Rotations.Euler(eulerDegrees), duration, ease, space);

    /// <summary>Drives any float through <paramref name="setter"/> from <paramref name="from"/> to <paramref name="to"/>, run by <paramref name="host"/>'s object.</summary>
    public static Tween Float(Component host, float from, float to, float duration, Action<float> setter, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(setter);
        return RunOn(host.GameObject, new ValueTween<float>(duration, ease, from, to, Mathf.LerpUnclamped, setter));
    }

    /// <summary>A fade is a float tween of an alpha (a group's, a colour's).</summary>
    public static Tween Fade(Component host, float from, float to, float duration, Action<float> setAlpha, Ease ease = Ease.Linear) =>
        Float(host, from, to, duration, setAlpha, ease);

    public static Tween Color(Component host, Color from, Color to, float duration, Action<Color> setter, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(setter);
        return RunOn(host.GameObject, new ValueTween<Color>(duration, ease, from, to, LerpColor, setter));
    }

    /// <summary>The runner of the object, added when it has none.</summary>
    public static TweenRunner RunnerOf(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return gameObject.GetComponent<TweenRunner>() ?? gameObject.AddComponent<TweenRunner>();
    }

    /// <summary>Stops the tweens running on the object (with <paramref name="complete"/>: jumps them to their end).</summary>
    public static void KillAll(GameObject gameObject, bool complete = false) => gameObject.GetComponent<TweenRunner>()?.KillAll(complete);

    private static Tween RunOn(GameObject gameObject, Tween tween) => RunnerOf(gameObject).Run(tween);

    private static Color LerpColor(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
