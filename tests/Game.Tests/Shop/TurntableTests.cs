using System.Numerics;
using LastPercent.Game.Shop;

namespace LastPercent.Game.Tests.Shop;

public sealed class TurntableTests
{
    [Theory]
    [InlineData(ShopScreen.PHONE_SCENE)]
    [InlineData(ShopScreen.CHARGER_SCENE)]
    public void ThePreviewSwingsBothWaysButAlwaysFacesTheCamera(string scene)
    {
        using var shop = ShopGame.Boot(scene);
        var table = shop.Harness.Find<Turntable>($"{scene}/{ShopScreen.PREVIEW}/Turntable").Transform;
        var least = float.MaxValue;
        var most = float.MinValue;
        for (var frame = 0; frame < 900; frame++)
        {
            shop.Harness.Step();

            // The camera stands at -z: the skin's front (-z in its own frame) keeps within about 60 degrees of it.
            var front = Vector3.Transform(-Vector3.UnitZ, table.LocalRotation);
            Assert.True(front.Z < -0.45f, $"frame {frame}: the preview turned away, front {front}");
            var side = MathF.Atan2(front.X, -front.Z);
            least = MathF.Min(least, side);
            most = MathF.Max(most, side);
        }

        // It shows one side and then the other, well past a still pose.
        Assert.True(most - least > 1f, $"the preview swung only {most - least} radians");
    }
}
