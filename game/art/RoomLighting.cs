using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>The rooms' light: a warm sun falling in through the window side and a soft, slightly violet fill.</summary>
public static class RoomLighting
{
    /// <summary>Sets the scene's ambient light and fog and adds the "Sun" (under <paramref name="parent"/> when given).</summary>
    public static DirectionalLight Apply(Scene scene, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var settings = scene.Runtime.GetSystem<RenderSettings>();
        settings.AmbientColor = Palette.Ambient;
        settings.AmbientIntensity = 1f;
        settings.FogColor = Palette.Sky;
        settings.FogStart = 14f;
        settings.FogEnd = 40f;

        var sun = scene.CreateObject("Sun", parent);
        sun.Transform.Rotation = Rotations.Euler(55f, 20f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = Palette.Sun;
        light.Intensity = 0.6f;
        return light;
    }

    /// <summary>Where a camera sees a whole <see cref="RoomSize"/> room from its open front, and the point it looks at.</summary>
    public static (Vector3 Position, Vector3 LookAt) FrontView(RoomSize size) =>
        (new Vector3(0f, size.Height * 0.95f, -size.HalfDepth - (size.Width * 0.95f)), new Vector3(0f, size.Height * 0.22f, size.HalfDepth * 0.25f));
}
