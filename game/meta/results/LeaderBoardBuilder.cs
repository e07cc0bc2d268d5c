/*
 * Assembles the objects that LeaderBoard later moves and fills. Build makes the panel and title,
 * then a masked viewport holding a tall content column, then the competitor rows in that column
 * and the player's row beside it. The parts go to a LeaderBoard component on the root, which
 * scrolls the content and sets places and coins. The geometry here has to agree with the scroll
 * arithmetic there.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.Scenes;
using static LastPercent.Game.Meta.ResultMenuParts;
using static LastPercent.Game.Scenes.MenuUi;

namespace LastPercent.Game.Meta;

/// <summary>
/// Builds the leaderboard panel: a clipped window of six rows over a scrolled column of made-up competitors, and
/// the player's highlighted row fixed fourth from the top, where the target row ends up.
/// </summary>
public static class LeaderBoardBuilder
{
    public const string NAME = "Leader Board";
    public const string VIEWPORT = "Viewport";
    public const string CONTENT = "Content";
    public const string PLAYER_ROW = "Player";
    /// <summary>
    /// LeaderBoard puts the player's old place at index ROWS - 5, here 25, once that place is above
    /// 25. A climb of 14 to 17 then ends at index 11 to 8. Below 25 rows the longest climb would
    /// end under index 3, where MoveTo starts no scroll.
    /// </summary>
    public const int ROWS = 30;
    public const int VISIBLE_ROWS = 6;
    public const float ROW_SPACING = 92f;
    private const float ROW_HEIGHT = 82f;
    private const float WIDTH = 880f;

    private static readonly Color _rowColor = Color.FromHex("#FFFFFF");
    private static readonly Color _panelColor = Color.FromHex("#EFE6D6");
    private static readonly Color _playerColor = Color.FromHex("#FFD23F");
    private static readonly Color _playerRim = Color.FromHex("#E0A800");

    public static LeaderBoard Build(Scene scene, RectTransform parent, Vector2 anchor, Vector2 offset)
    {
        // The extra 96 is the 84 above the viewport for the title and 12 left below it.
        var height = (VISIBLE_ROWS * ROW_SPACING) + 96f;
        var root = At(scene, NAME, parent, anchor, offset, new Vector2(WIDTH + 20f, height));
        Panel(Stretch(scene, "Back", root), _panelColor, 36f);
        var title = At(scene, "Title", root, Top, new Vector2(0f, -10f), new Vector2(WIDTH, 70f));
        Picture(At(scene, "Trophy", title, Left, new Vector2(200f, 0f), new Vector2(56f, 56f)), "trophy");
        Label(Stretch(scene, "Caption", title), "WORLD RANKING", 42f, MenuPalette.CardText, TextAnchor.MiddleCenter, bold: true);

        var viewport = At(scene, VIEWPORT, root, Top, new Vector2(0f, -84f), new Vector2(WIDTH, VISIBLE_ROWS * ROW_SPACING));
        // Clips the content, which is 30 rows high, to the six rows of the viewport.
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = At(scene, CONTENT, viewport, Top, Vector2.Zero, new Vector2(WIDTH, ROWS * ROW_SPACING));

        var names = LeaderBoardNames.Asset();
        var flags = new Flags(LeaderboardFlags.Sprites) { Name = "Flags" };
        var members = new LeaderBoardOtherMember[ROWS];
        for (var i = 0; i < ROWS; i++)
        {
            // Row i must become members[i], top first: LeaderBoard takes the row spacing from the
            // first two members and the scroll target from the member's index.
            var row = At(scene, $"Row {i + 1}", content, Top, new Vector2(0f, -i * ROW_SPACING), new Vector2(WIDTH, ROW_HEIGHT));
            Panel(Stretch(scene, "Back", row), _rowColor, 22f);
            var (place, coins) = Numbers(scene, row, MenuPalette.CardText);
            var flag = Picture(At(scene, "Flag", row, Left, new Vector2(150f, 0f), new Vector2(72f, 48f)), LeaderboardFlags.Sprites[0].Name);
            flag.PreserveAspect = true;
            // The anchors span the row and the size is added to it, so the name is 880 - 480 = 400
            // wide and starts at 240, clear of the flag that ends at 222.
            var name = Label(Element(scene, "Name", row, Vector2.Zero, Vector2.One, Left, new Vector2(240f, 0f), new Vector2(-480f, 0f)),
                string.Empty, 40f, MenuPalette.CardText, TextAnchor.MiddleLeft);
            members[i] = row.GameObject.AddComponent<LeaderBoardOtherMember>().Tune(
                placeText: place, coinsCountText: coins, flagIcon: flag, nameText: name, flags: flags, names: names);
        }

        var player = PlayerRow(scene, viewport);
        var board = root.GameObject.AddComponent<LeaderBoard>().Tune(player: player, content: content, members: members);
        // Returned inactive; activating the root runs LeaderBoard.OnEnable, which jumps the
        // content to the player's place.
        root.GameObject.SetActive(false);
        return board;
    }

    private static LeaderBoardPlayer PlayerRow(Scene scene, RectTransform viewport)
    {
        // A child of the viewport, not of the content, so scrolling leaves it in place. The factor
        // 3 must match ROWS_ABOVE_TARGET in LeaderBoard: for target index 10 the content moves up
        // 7 * 92 = 644, and row 10 goes from -920 to -276, exactly here.
        var row = At(scene, PLAYER_ROW, viewport, Top, new Vector2(0f, -3f * ROW_SPACING), new Vector2(WIDTH, ROW_HEIGHT));
        // As large as the row but 6 lower, and made before the back, so only a strip shows under
        // it.
        Panel(Element(scene, "Rim", row, Vector2.Zero, Vector2.One, Center, new Vector2(0f, -6f), Vector2.Zero), _playerRim, 22f);
        Panel(Stretch(scene, "Back", row), _playerColor, 22f);
        var (place, coins) = Numbers(scene, row, MenuPalette.CardText);
        Picture(At(scene, "Icon", row, Left, new Vector2(150f, 0f), new Vector2(60f, 60f)), "phone", MenuPalette.CardText);
        Label(Element(scene, "Name", row, Vector2.Zero, Vector2.One, Left, new Vector2(240f, 0f), new Vector2(-480f, 0f)),
            "YOU", 44f, MenuPalette.CardText, TextAnchor.MiddleLeft, bold: true);
        return row.GameObject.AddComponent<LeaderBoardPlayer>().Tune(placeText: place, coinsCountText: coins);
    }

    private static (Text Place, Text Coins) Numbers(Scene scene, RectTransform row, Color color)
    {
        // Both texts start empty; LeaderBoardMember writes them when a place or coin count is set.
        var place = Label(At(scene, "Place", row, Left, new Vector2(16f, 0f), new Vector2(130f, ROW_HEIGHT)), string.Empty, 40f, color, TextAnchor.MiddleCenter, bold: true);
        Picture(At(scene, "Coin", row, Right, new Vector2(-24f, 0f), new Vector2(50f, 50f)), "coin");
        var coins = Label(At(scene, "Coins", row, Right, new Vector2(-84f, 0f), new Vector2(200f, ROW_HEIGHT)), string.Empty, 38f, color, TextAnchor.MiddleRight, bold: true);
        return (place, coins);
    }
}
