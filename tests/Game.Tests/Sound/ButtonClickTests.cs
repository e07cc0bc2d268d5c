/*
 * Checks on the shipped content that the menu and shop buttons make a click sound. The first test
 * inspects wiring only: it gathers the buttons of a screen and passes each through Clicks. The
 * second taps a real shop tab and watches the audio manager's own button source start.
 */
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.Scenes;
using LastPercent.Game.Shop;
using LastPercent.Game.Sound;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Sound;

public sealed class ButtonClickTests
{
    [Theory]
    [InlineData(MenuScene.NAME)]
    [InlineData(ShopScreen.PHONE_SCENE)]
    [InlineData(ShopScreen.CHARGER_SCENE)]
    public void EveryButtonOfTheScreensClicks(string scene)
    {
        using var harness = GameHarness.Boot(GameContent.Shipped(), scene);
        var buttons = harness.Runtime.FindObjectsOfType<Button>(includeInactive: true);
        // Without this a screen with no buttons would pass, as the list of silent ones would be
        // empty too.
        Assert.NotEmpty(buttons);

        // Collects paths so that a failure names the buttons. One with its own click source but a
        // single persistent listener counts as silent, since Clicks asks for at least two.
        var silent = buttons.Where(b => !Clicks(b.GameObject)).Select(b => ScenePathOf(b.GameObject)).ToArray();
        Assert.Empty(silent);
    }

    [Fact]
    public void AClickOnAShopButtonPlaysTheManagersClick()
    {
        using var harness = GameHarness.Boot(GameContent.Shipped(), ShopScreen.PHONE_SCENE);
        var click = AudioManager.Instance(harness.Runtime)!.Transform.Find(AudioManagerObject.BUTTON_AUDIO)!.GetComponent<AudioSource>()!;
        // Shows the source idle first, so the later playing state must come from the tap.
        Assert.False(click.IsPlaying);

        harness.Input.Tap(harness.Find($"{ShopScreen.PHONE_SCENE}/{ShopScreen.CANVAS}/{ShopScreen.PANEL}/Area/{ShopScreen.PREMIUM_TAB}"));
        Assert.True(click.IsPlaying);
    }

    // A button clicks through the audio manager, or through a click source of its own that its click plays.
    private static bool Clicks(GameObject button) =>
        button.GetComponent<ButtonAudio>() is not null
        || (button.GetComponent<AudioSource>() is { Clip: { } clip } && clip.Name == GameSounds.ButtonClick.Name && button.GetComponent<Button>()!.OnClick.PersistentListenerCount >= 2);

    private static string ScenePathOf(GameObject gameObject) => Engine.Authoring.ScenePaths.PathOf(gameObject);
}
