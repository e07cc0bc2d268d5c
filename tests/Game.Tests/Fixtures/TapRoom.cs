using LastPercent.Game.LevelFlow;
using LastPercent.Platform;
using LastPercent.Platform.Input;

namespace LastPercent.Game.Tests.Fixtures;

/// <summary>
/// The smallest playable level: the first press starts it through the start menu, as a touch control does; a press on
/// the right half of the screen wins it and one on the left half loses it, <c>outcomeDelayFrames</c> later.
/// </summary>
public sealed partial class TapRoom : Component
{
    [SerializeField]
    private StartMenu? _startMenu;

    [SerializeField]
    private Session? _session;

    [SerializeField]
    private int _outcomeDelayFrames = 10;

    private InputState? _input;
    private int _countdown = -1;
    private bool _wins;

    protected override void Awake() => _input = Runtime.GetSystem<InputState>();

    protected override void Update()
    {
        if (_input!.GetPointerDown(PointerButton.Left) && _countdown < 0)
        {
            if (_startMenu is not null && _startMenu.GameObject.ActiveInHierarchy)
            {
                _startMenu.StartLevel();
            }

            _wins = _input.PointerPosition.X > Runtime.Screen.Width / 2f;
            _countdown = _outcomeDelayFrames;
        }

        if (_countdown > 0 && --_countdown == 0)
        {
            if (_wins)
            {
                _session!.CompleteLevel();
            }
            else
            {
                _session!.LoseLevel();
            }
        }
    }
}
