using System.Globalization;
using LastPercent.Game.Meta;
using LastPercent.Engine;
using LastPercent.Engine.Input;

namespace LastPercent.Game.LevelFlow.Proof;

/// <summary>
/// Plays level after level with their solutions, for watching and for soak runs. Whenever a level scene with a proof
/// is loaded it plays that level's solution through the real input, from the frame the level is shown, and logs one
/// line when the level ends: <c>autoplay: scene=ArcFlight_1 result=won frames=212</c>. A solution that does not win
/// within the level's frames counts as lost. Then it goes on: it leaves the win menu (and a chest before it), skips a
/// lost level, or skips a level that ran out of time; a level played alone reloads itself as it always does.
/// </summary>
public sealed partial class LevelAutoplay : Component
{
    public const string OBJECT_NAME = "Autoplay";
    public const string LINE_PREFIX = "autoplay: ";

    /// <summary>Frames the result stays on screen before autoplay goes on, so a watcher sees the menu.</summary>
    [SerializeField]
    private int _menuPauseFrames = 45;

    private readonly LevelScriptPlayer _player = new(new LevelScript("none"));
    private Func<string, LevelProof?> _proofOf = static _ => null;
    private InputState? _input;
    private Scene? _level;
    private LevelProof? _proof;
    private Session? _session;
    private bool _finished;
    private bool _timedOut;
    private bool _skipAsked;
    private bool _choiceSeen;
    private int _pause;

    /// <summary>Levels played to their end since the run began.</summary>
    public int LevelsPlayed { get; private set; }

    /// <summary>Levels whose solution won.</summary>
    public int LevelsWon { get; private set; }

    /// <summary>Makes the autoplay object, kept across scene loads; <paramref name="proofOf"/> gives a scene's proof, null for a scene that is not a level.</summary>
    public static LevelAutoplay Install(Runtime runtime, Func<string, LevelProof?> proofOf, int menuPauseFrames = 45)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(proofOf);
        ArgumentOutOfRangeException.ThrowIfNegative(menuPauseFrames);
        var autoplay = runtime.CreatePersistentObject(OBJECT_NAME).AddComponent<LevelAutoplay>().Tune(menuPauseFrames: menuPauseFrames);
        autoplay._proofOf = proofOf;
        return autoplay;
    }

    protected override void Awake()
    {
        _input = Runtime.GetSystem<InputState>();
        Runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Runtime.Scenes.SceneLoaded -= OnSceneLoaded;

    protected override void Update()
    {
        if (_level is null || _proof is null || _input is null)
        {
            return;
        }

        if (_finished)
        {
            GoOn();
            return;
        }

        if (_session is null)
        {
            WatchSession();
        }

        // By the frame's time, not by frame count, so a window drawing faster or slower than 60 frames a second plays
        // the same game. A finger keeps real time through slow motion, and a stall counts no more than the game's step.
        var time = Runtime.Time;
        _player.Play(_input, Runtime.Screen, MathF.Min(time.UnscaledDeltaTime, time.MaximumDeltaTime));
        if (_player.Frame >= _proof.MaxFrames)
        {
            _timedOut = true;
            Finish(won: false);
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        var proof = _proofOf(scene.Name);
        if (proof is null)
        {
            return;
        }

        StopWatchingSession();
        _level = scene;
        _proof = proof;
        _finished = false;
        _timedOut = false;
        _skipAsked = false;
        _choiceSeen = false;
        _player.Restart(proof.Solution);
    }

    private void WatchSession()
    {
        foreach (var root in _level!.RootObjects)
        {
            _session = root.GetComponentInChildren<Session>(includeInactive: true);
            if (_session is not null)
            {
                _session.Completed += OnCompleted;
                _session.Losed += OnLosed;
                return;
            }
        }
    }

    private void StopWatchingSession()
    {
        if (_session is not null)
        {
            _session.Completed -= OnCompleted;
            _session.Losed -= OnLosed;
            _session = null;
        }
    }

    private void OnCompleted() => Finish(won: true);

    private void OnLosed() => Finish(won: false);

    private void Finish(bool won)
    {
        if (_finished || _level is null)
        {
            return;
        }

        _finished = true;
        _pause = _menuPauseFrames;
        LevelsPlayed++;
        if (won)
        {
            LevelsWon++;
        }

        if (_input is not null && _input.IsQueuedDown(PointerButton.Left))
        {
            _input.PointerReleased();
        }

        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{LINE_PREFIX}scene={_level.Name} result={(won ? "won" : "lost")} frames={_player.Frame}"));
    }

    // One step a frame, so each menu the navigator opens in turn is seen and left.
    private void GoOn()
    {
        if (_pause > 0)
        {
            _pause--;
            return;
        }

        var navigation = FindObjectOfType<GameNavigation>();
        if (navigation is null)
        {
            // Alone, a won or lost level reloads itself; one that ran out of time is reloaded here.
            if (_timedOut && !_skipAsked && _level is not null)
            {
                _skipAsked = true;
                Runtime.Scenes.LoadScene(_level.BuildIndex, LoadSceneMode.Single);
            }

            return;
        }

        if (FindObjectOfType<ChestMenu>() is { } chest)
        {
            chest.Close();
        }
        else if (FindObjectOfType<WinMenu>() is { } win)
        {
            LeaveWinMenu(win);
        }
        else if (FindObjectOfType<LoseMenu>() is { } lose)
        {
            lose.Skip();
        }
        else if (_timedOut && !_skipAsked)
        {
            _skipAsked = true;
            navigation.LoadNewLevel();
        }
    }

    // The basic win menu runs its leaderboard and phone-opening panels first; its choice then stays up for a moment.
    private void LeaveWinMenu(WinMenu win)
    {
        if (win is WinMenuBasic basic)
        {
            if (!basic.AwaitsChoice)
            {
                return;
            }

            if (!_choiceSeen)
            {
                _choiceSeen = true;
                _pause = _menuPauseFrames;
                return;
            }
        }

        win.Close();
    }
}
