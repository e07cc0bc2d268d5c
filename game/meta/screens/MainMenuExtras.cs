using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.Meta.Daily;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Scenes;
using LastPercent.Game.Sound;
using static LastPercent.Game.Meta.Screens.MetaUi;
using static LastPercent.Game.Scenes.MenuUi;

namespace LastPercent.Game.Meta.Screens;

/// <summary>
/// The main menu's wallet and switches: the coin balance, the sound button, and a badge on each shop button while
/// an ordinary skin of that shop is affordable.
/// </summary>
public static class MainMenuExtras
{
    public const string COINS = "Coins Pill";
    public const string SOUND_BUTTON = "Sound Button";
    public const string ALARM = "Alarm";

    /// <summary>How far below the top of the screen the wallet and the sound switch stand, clear of the title and the progress row.</summary>
    public const float MENU_TOP_INSET = 480f;

    /// <summary>The balance from which the shop badges show: the price of a random ordinary skin.</summary>
    public const int ALARM_COINS = LastPercent.Game.Shop.ShopScreen.SKIN_COST;

    public static void Build(Scene scene, Transform mainMenu, Coins coins, PhoneSkinContainer phones, ChargerSkinContainer chargers)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(mainMenu);
        // Under the title and the mechanics' progress row, at the two sides.
        CoinPill(scene, mainMenu, COINS, new Vector2(1f, 1f), new Vector2(-48f, -MENU_TOP_INSET - 10f), coins);
        SoundButton(scene, mainMenu, SOUND_BUTTON, new Vector2(0f, 1f), new Vector2(48f, -MENU_TOP_INSET));
        Alarm?[] alarms = [Badge(scene, mainMenu.Find(MenuScene.PHONE_SHOP_BUTTON), coins, phones), Badge(scene, mainMenu.Find(MenuScene.CHARGER_SHOP_BUTTON), coins, chargers)];
        mainMenu.GameObject.AddComponent<AlarmRefresh>().Tune(alarms: alarms.OfType<Alarm>().ToArray());
    }

    /// <summary>A round button that switches every sound of the game on or off, showing the state it is in.</summary>
    public static SoundControlButton SoundButton(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 offset)
    {
        var rect = At(scene, name, parent, anchor, offset, new Vector2(112f, 112f));
        var face = Panel(rect, MenuPalette.Pill, 56f, raycastTarget: true);
        var icon = Picture(Stretch(scene, "Icon", rect, 22f, 22f, 22f, 22f), GameIcons.SoundOn.Name);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        rect.GameObject.AddComponent<ButtonAudio>();
        var sound = rect.GameObject.AddComponent<SoundControlButton>().Tune(image: icon, onSprite: GameIcons.SoundOn, offSprite: GameIcons.SoundOff);
        button.OnClick.AddPersistentListener(sound, nameof(SoundControlButton.OnClicked));
        return sound;
    }

    private static Alarm? Badge(Scene scene, Transform? shopButton, Coins coins, SkinContainer skins)
    {
        if (shopButton is null)
        {
            return null;
        }

        var badge = At(scene, ALARM, shopButton, new Vector2(1f, 1f), new Vector2(18f, 18f), new Vector2(76f, 76f));
        Panel(badge, MenuPalette.Danger, 38f);
        Label(Stretch(scene, "Mark", badge), "!", 56f, MenuPalette.ButtonText, bold: true);
        return badge.GameObject.AddComponent<Alarm>().Tune(coinsCount: ALARM_COINS, coins: coins, skinContainer: skins);
    }
}
