using LastPercent.Engine;

namespace LastPercent.Game.LevelFlow;

/// <summary>
/// The first-launch prompts of the swipe-object mechanic, remembered under "Mechanic_8" (absent or 1: first launch).
/// On a first launch the level opens on the plant's prompt instead of the start menu; the plant's right swipe starts
/// the level and shows the phone's prompt, whose right swipe records the launch. Later launches show the start menu.
/// </summary>
public partial class HintMenuMechanic8 : Component
{
    public const string SAVE_NAME = "Mechanic_8";

    [SerializeField] private SwipeHelpMenu _swipeHelpMenu_plant;
    [SerializeField] private SwipeHelpMenu _swipeHelpMenu_phone;
    [SerializeField] private StartMenu _startMenu;

    public string SaveName => SAVE_NAME;

    public bool IsFirstLaunch
    {
        get => !Runtime.Preferences.HasKey(SAVE_NAME) || Runtime.Preferences.GetInt(SAVE_NAME, 0) == 1;
        set => Runtime.Preferences.SetInt(SAVE_NAME, value ? 1 : 0);
    }

    protected override void Start()
    {
        var firstLaunch = IsFirstLaunch;
        _swipeHelpMenu_plant.GameObject.SetActive(firstLaunch);
        _swipeHelpMenu_phone.GameObject.SetActive(false);
        _startMenu.GameObject.SetActive(!firstLaunch);
    }

    protected override void OnEnable()
    {
        _swipeHelpMenu_plant.Closed += SwipeHelpMenuPlantClosed;
        _swipeHelpMenu_phone.Closed += SwipeHelpMenuPhoneClosed;
    }

    protected override void OnDisable()
    {
        _swipeHelpMenu_plant.Closed -= SwipeHelpMenuPlantClosed;
        _swipeHelpMenu_phone.Closed -= SwipeHelpMenuPhoneClosed;
    }

    private void SwipeHelpMenuPlantClosed()
    {
        _startMenu.Session?.StartLevel();
        _swipeHelpMenu_phone.GameObject.SetActive(true);
    }

    private void SwipeHelpMenuPhoneClosed() => IsFirstLaunch = false;
}
