/*
 * Boots each gallery scene in the test harness with the art content and the galleries registered,
 * then expects a log without errors, a main camera and a floor mesh that has vertices.
 */
using LastPercent.Game.Art;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Art;

public sealed class ArtGallerySceneTests
{
    [Theory]
    [InlineData(ArtGalleryScene.NAME)]
    [InlineData(ArtGalleryScene.CLOSE_UP_NAME)]
    [InlineData(SkinGalleryScene.NAME)]
    [InlineData(PropGalleryScene.NAME)]
    [InlineData(MechanicGalleryScene.NAME)]
    [InlineData(SkinFloorGalleryScene.NAME)]
    public void The_gallery_loads_with_every_picture_it_names_registered(string scene)
    {
        var content = new ContentRegistration(runtime =>
        {
            new ArtContent().Register(runtime);
            ArtGalleryScene.Register(runtime);
        });

        using var harness = GameHarness.Boot(content, scene, new HarnessOptions { BindSdk = false, BootFrames = 2 });

        harness.Log.AssertNoErrors();
        Assert.NotNull(harness.Runtime.MainCamera);
        // The path begins with the scene's name, so a gallery's root object must carry the same
        // name as its scene.
        Assert.True(harness.Find<MeshRenderer>(scene + "/Room/Floor").Mesh!.VertexCount > 0);
    }
}
