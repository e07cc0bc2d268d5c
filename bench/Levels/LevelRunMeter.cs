using System.Diagnostics;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Meta;
using LastPercent.Game.Scenes;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Engine;
using LastPercent.Engine.Input;
using LastPercent.Engine.Storage;

namespace LastPercent.Bench.Levels;

/// <summary>
/// Plays one level with its solution through the real main scene, headless, as the game runs it (dummy SDK
/// services, in-memory store, fixed 60 Hz frames), and times every frame from the level being shown until it is won.
/// The level is played <see cref="RUNS"/> times in one world; the first run only warms up.
/// </summary>
public sealed class LevelRunMeter : IDisposable
{
    public const int RUNS = 4;
    private const float FRAME_SECONDS = 1f / 60f;

    private readonly Runtime _runtime;
    private readonly LevelDefinition _level;
    private readonly LevelsData _catalogue;
    private readonly LevelScriptPlayer _player;

    public LevelRunMeter(GameContent content, LevelDefinition level)
    {
        ArgumentNullException.ThrowIfNull(content);
        _level = level ?? throw new ArgumentNullException(nameof(level));
        _runtime = GameRuntime.Boot(content);
        _catalogue = LevelsDataFile.Load(content.CataloguePath, new MemoryPreferences(), _ => true);
        _player = new LevelScriptPlayer(level.Proof.Solution);
    }

    /// <summary>Runs whose solution did not win in time (0 when every run won), the warm-up run included.</summary>
    public int RunsLost { get; private set; }

    /// <summary>The frames of each measured run, in order.</summary>
    public List<List<LevelFrameSample>> Measure()
    {
        var runs = new List<List<LevelFrameSample>>(RUNS);
        CatalogueProgress.StoreNext(_catalogue, _level.SceneName, _runtime.Preferences);
        _runtime.Scenes.LoadScene(MenuScene.NAME);
        for (var run = 0; run < RUNS; run++)
        {
            if (run > 0)
            {
                CatalogueProgress.StoreNext(_catalogue, _level.SceneName, _runtime.Preferences);
                _runtime.FindObjectOfType<GameNavigation>()!.LoadLevel();
            }

            // The first run loads the main scene, which then loads the level; later runs reload the level alone.
            _runtime.Tick(FRAME_SECONDS);
            if (run == 0)
            {
                _runtime.Tick(FRAME_SECONDS);
            }

            var samples = new List<LevelFrameSample>(_level.Proof.MaxFrames);
            Play(samples);
            if (run > 0)
            {
                runs.Add(samples);
            }
        }

        return runs;
    }

    public void Dispose() => _runtime.Dispose();

    private void Play(List<LevelFrameSample> samples)
    {
        if (_runtime.Scenes.GetSceneByName(_level.SceneName) is null)
        {
            throw new InvalidOperationException($"The main scene did not load '{_level.SceneName}'.");
        }

        var input = _runtime.GetSystem<InputState>();
        _player.Restart();
        var won = false;
        for (var frame = 0; frame < _level.Proof.MaxFrames && !won; frame++)
        {
            _player.Play(input, _runtime.Screen);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            _runtime.Tick(FRAME_SECONDS);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            samples.Add(new LevelFrameSample(elapsed, GC.GetAllocatedBytesForCurrentThread() - bytes));
            won = _runtime.FindObjectOfType<WinMenu>() is not null || _runtime.FindObjectOfType<ChestMenu>() is not null;
        }

        if (!won)
        {
            RunsLost++;
        }

        if (input.IsQueuedDown(PointerButton.Left))
        {
            input.PointerReleased();
        }

        // Leave the menu so the next run starts from a shown level.
        _runtime.FindObjectOfType<WinMenu>()?.GameObject.SetActive(false);
        _runtime.FindObjectOfType<LoseMenu>()?.GameObject.SetActive(false);
    }
}
