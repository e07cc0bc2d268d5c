/*
 * Runs the sample component in a simulated world: its first tick must initialise the SDK, and its
 * calls must then show adverts and pause both game time and sound.
 */
using LastPercent.Engine.Audio;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class PlumoSdkExampleTests : IDisposable
{
    private readonly SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheSampleInitialisesTheSdkOnItsFirstFrameAndPausesTheGameAroundAdverts()
    {
        _world.LoadFirstScene();
        _world.Preferences.SetInt(PlumoSDKExample.LEVEL_KEY, 3);
        var example = _world.Runtime.CreateObject("Example").AddComponent<PlumoSDKExample>();
        // Queued before the tick, because initialisation happens inside it and uses the scripted
        // random source.
        _world.Random.Enqueue(0.5f);
        _world.Runtime.Tick(0.1f);
        Assert.True(PlumoSDK.IsInitialized);

        // Created after the first tick, so the events of initialisation are not in its list.
        var recorder = new AdEventRecorder();
        _world.Random.Enqueue(0.5f);
        _world.Random.Enqueue(0.5f);
        _world.Random.Enqueue(0.5f);
        example.Example_ShowInterstitial();
        example.PauseGame(true, example);

        // Each event is cut at " by ", which drops the requester and leaves kind and placement.
        // The order matters: the reward comes between the video's showing and hiding.
        Assert.Equal(
            ["showed Interstitial placement_test", "hided Interstitial placement_test", "showed RewardedVideo placement_test",
                "reward placement_test", "hided RewardedVideo placement_test", "showed Banner placement_test", "hided Banner placement_test"],
            recorder.Events.Select(e => e[..e.IndexOf(" by ", StringComparison.Ordinal)]));
        Assert.Equal(3, example.LevelIndex);
        Assert.Equal(0f, _world.Runtime.Time.TimeScale);
        Assert.True(_world.Runtime.GetSystem<AudioSystem>().ListenerPaused);
    }
}
