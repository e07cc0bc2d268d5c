using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Meta.Screens;

/// <summary>
/// Opens the chest menu on its own with a full key bar, for looking at it outside a level (<c>--scene ChestMenu</c>).
/// The keys it adds are only the working count; nothing is committed.
/// </summary>
public sealed partial class ChestMenuPreview : Component
{
    public const string SCENE = "ChestMenu";

    [SerializeField]
    private ChestMenu? _chestMenu;

    [SerializeField]
    private Keys? _keys;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(SCENE, Build);
    }

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var game = scene.CreateObject("Game");
        game.AddComponent<StandaloneSdk>();
        var keys = scene.CreateObject("Keys", game.Transform).AddComponent<Keys>().Tune(maxCount: 3);
        scene.CreateObject("Coins", game.Transform).AddComponent<Coins>();
        var skins = LastPercent.Game.Skins.MenuSkins.Build(scene, game.Transform);
        LastPercent.Game.Sound.AudioManagerObject.Create(scene);
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.ClearColor = Color.FromHex("#B8B0F4");
        var canvas = MetaUi.Canvas(scene, "Canvas", 10);
        var menu = ChestMenuScreen.Build(scene, canvas, keys, skins.Chargers);
        game.AddComponent<ChestMenuPreview>().Tune(chestMenu: menu, keys: keys);
    }

    protected override void Start()
    {
        if (_keys is not null)
        {
            _keys.IncreaseOn(_keys.MaxCount - _keys.Count);
        }

        _chestMenu?.Open(static () => { });
    }
}
