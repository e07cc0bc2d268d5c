using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Art;

/// <summary>
/// Gives a runtime the game's pictures (icons, the phone's screens, the skins' icons) and sounds. Every runtime that runs the game
/// registers it once, before its first scene, so that scenes naming an unknown picture or sound fail at load.
/// </summary>
public sealed class ArtContent : IContentRegistration
{
    public void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var pictures = runtime.GetSystem<PictureCatalog>();
        pictures.RegisterAll(GameIcons.Recipes());
        pictures.RegisterAll(ScreenPictures.Recipes());
        pictures.RegisterAll(SkinLooks.Recipes());
        pictures.RegisterAll(MechanicPictures.Recipes());
        pictures.RegisterAll(ShopPictures.Recipes());
        pictures.RegisterAll(LeaderboardFlags.Recipes());
        pictures.RegisterAll(ConfettiLook.Recipes());
        runtime.GetSystem<SoundCatalog>().RegisterAll(GameSounds.Recipes());
    }
}
