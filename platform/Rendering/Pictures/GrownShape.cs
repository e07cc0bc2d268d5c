using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>A shape grown by <c>amount</c> on every side (shrunk when negative), corners rounded: outlines and soft corners.</summary>
public sealed class GrownShape : PictureShape
{
    private readonly PictureShape _inner;
    private readonly float _amount;

    public GrownShape(PictureShape inner, float amount)
        : base(inner.Min - new Vector2(MathF.Max(amount, 0f)), inner.Max + new Vector2(MathF.Max(amount, 0f)))
    {
        _inner = inner;
        _amount = amount;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point) => _inner.Distance(point) - _amount;
}
