using LastPercent.Game.Meta;
using LastPercent.Engine;
using LastPercent.Engine.Input;

namespace LastPercent.Game.LevelFlow;

/// <summary>
/// The desktop's Esc: takes the open menu's default way out (the way that costs nothing: retry, go on, close),
/// returns a level in play to its start, asks before quitting from the main menu, and leaves a shop.
/// </summary>
public sealed partial class BackKey : Component
{
    [SerializeField]
    private GameNavigation? _gameNavigation;

    [SerializeField]
    private QuitDialog? _quitDialog;

    [SerializeField]
    private LoseMenu? _loseMenu;

    [SerializeField]
    private ChestMenu? _chestMenu;

    [SerializeField]
    private WinMenu? _winMenu;

    [SerializeField]
    private WinMenu? _winMenuBonus;

    [SerializeField]
    private MainMenu? _mainMenu;

    [SerializeField]
    private ShopNavigation? _shopNavigation;

    private InputState? _input;

    /// <summary>What one press of Esc does now.</summary>
    public void Back()
    {
        if (_quitDialog is not null && _quitDialog.IsOpen)
        {
            _quitDialog.OnStayButtonClicked();
        }
        else if (IsOpen(_loseMenu))
        {
            _loseMenu!.OnNoThanksButtonClicked();
        }
        else if (IsOpen(_chestMenu))
        {
            _chestMenu!.Close();
        }
        else if (IsOpen(_winMenuBonus))
        {
            _winMenuBonus!.Close();
        }
        else if (IsOpen(_winMenu))
        {
            _winMenu!.Close();
        }
        else if (_shopNavigation is not null)
        {
            _shopNavigation.Exit();
        }
        else if (IsOpen(_mainMenu) || _gameNavigation is null)
        {
            _quitDialog?.Open();
        }
        else
        {
            // In play: back to the level's start, nothing counted.
            _gameNavigation.LoadLevel();
        }
    }

    protected override void Awake() => _input = Runtime.GetSystem<InputState>();

    protected override void Update()
    {
        if (_input is not null && _input.GetKeyDown(Key.Escape))
        {
            Back();
        }
    }

    private static bool IsOpen(Component? menu) => menu is not null && menu.GameObject.ActiveInHierarchy;
}
