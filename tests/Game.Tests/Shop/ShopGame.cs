/*
 * Boots one shop scene in a game harness and looks its parts up by path, so that tests can press
 * and read them. Boot creates the harness and hands it, with the scene's name, to the private
 * constructor; the lookups put that name at the head of their paths and search again at each read.
 * The content is static and shared by the shops a test run boots, while the harness lasts until
 * Dispose, so a test holds the shop in a using.
 */
using LastPercent.Engine;
using LastPercent.Engine.Storage;
using LastPercent.Game.Meta;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Scenes;
using LastPercent.Game.Shop;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Shop;

/// <summary>A shop scene of the shipped game booted on its own, with the parts the tests press and read.</summary>
public sealed class ShopGame : IDisposable
{
    private static readonly GameContent _content = GameContent.Shipped();

    private ShopGame(GameHarness harness, string scene)
    {
        Harness = harness;
        SceneName = scene;
    }

    public GameHarness Harness { get; }

    public string SceneName { get; }

    public Runtime Runtime => Harness.Runtime;

    public IPreferences Preferences => Harness.Preferences;

    public Coins Coins => Harness.Find<Coins>($"{SceneName}/{ShopScreen.SHOP}");

    public HotSkinsView Hot => Harness.Find<HotSkinsView>(ViewPath(ShopScreen.HOT_VIEW));

    public PremiumSkinsView Premium => Harness.Find<PremiumSkinsView>(ViewPath(ShopScreen.PREMIUM_VIEW));

    /// <summary>
    /// The phone scene gives the phone container; any other scene name is searched for the charger
    /// one.
    /// </summary>
    public SkinContainer Container => SceneName == ShopScreen.PHONE_SCENE
        ? Harness.Find<PhoneSkinContainer>($"{SceneName}/{ShopScreen.PREVIEW}/Turntable/Phone Skins")
        : Harness.Find<ChargerSkinContainer>($"{SceneName}/{ShopScreen.PREVIEW}/Turntable/Charger Skins");

    public GameObject BuyButton => Harness.Find($"{ViewPath(ShopScreen.HOT_VIEW)}/{ShopScreen.BUY_BUTTON}");

    /// <summary>
    /// A store passed in can be filled before the boot and read after it; with null the shop starts
    /// on an empty store of its own.
    /// </summary>
    public static ShopGame Boot(string scene = ShopScreen.PHONE_SCENE, IPreferences? preferences = null, int seed = HarnessOptions.DEFAULT_SEED) =>
        new(GameHarness.Boot(_content, scene, new HarnessOptions { Preferences = preferences ?? new MemoryPreferences(), Seed = seed }), scene);

    public GameObject Find(string relative) => Harness.Find($"{SceneName}/{ShopScreen.CANVAS}/{relative}");

    public void Dispose() => Harness.Dispose();

    private string ViewPath(string view) => $"{SceneName}/{ShopScreen.CANVAS}/{ShopScreen.PANEL}/Area/{view}";
}
