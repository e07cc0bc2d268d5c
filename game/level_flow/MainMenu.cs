using LastPercent.Engine;

namespace LastPercent.Game.LevelFlow;

/// <summary>The menu over a level that has not started yet: title, level number and, from the fourth level on, the shops.</summary>
public sealed partial class MainMenu : Component
{
    public const string PHONE_SHOP_SCENE = "ShopPhone";
    public const string CHARGER_SHOP_SCENE = "ShopCharger";
    private const int LAST_LEVEL_WITHOUT_SHOPS = 2;

    [SerializeField]
    private GameObject? _phoneShopButton;

    [SerializeField]
    private GameObject? _chargerShopButton;

    [SerializeField]
    private LevelController? _levelController;

    [SerializeField]
    private GameNavigation? _gameNavigation;

    public void OnPhoneShop() => OpenShop(PHONE_SHOP_SCENE);

    public void OnChargerShop() => OpenShop(CHARGER_SHOP_SCENE);

    public void CheckActiveShopButtons()
    {
        var shown = _levelController is not null && _levelController.CurrentLevel > LAST_LEVEL_WITHOUT_SHOPS;
        _phoneShopButton?.SetActive(shown);
        _chargerShopButton?.SetActive(shown);
    }

    // A build without the shop scenes keeps the player where they are rather than failing the click.
    private void OpenShop(string scene)
    {
        if (!Runtime.Scenes.IsRegistered(scene))
        {
            Log.Warning($"[Menu] The shop '{scene}' is not in this build.");
            return;
        }

        Runtime.Scenes.LoadScene(scene, LoadSceneMode.Single);
    }

    protected override void OnEnable()
    {
        if (_gameNavigation is not null)
        {
            _gameNavigation.LevelLoaded += CheckActiveShopButtons;
        }

        CheckActiveShopButtons();
    }

    protected override void OnDisable()
    {
        if (_gameNavigation is not null)
        {
            _gameNavigation.LevelLoaded -= CheckActiveShopButtons;
        }
    }
}
