/*
 * Checks the leaderboard shown after a win, with the climb length fixed by a scripted random
 * source. Boot builds the board and stores a place if one is given; Init then fills the rows and
 * writes the starting place and coins, and StartAnimation scrolls and updates both. Init has to
 * come first, because the animation works on the rows and climb it prepared.
 */
using LastPercent.Game.Art;
using LastPercent.Game.Meta;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Results;

/// <summary>
/// The made-up board: rows around the player's stored place whose coins line up on the player's, a climb of 14 to 17
/// places that scrolls the target row fourth from the top, and the player's place and coins counted on the way.
/// </summary>
public sealed class LeaderBoardTests
{
    private const int ROWS = LeaderBoardBuilder.ROWS;
    /// <summary>
    /// Index of the player's row before the climb, which leaves four rows below it.
    /// </summary>
    private const int K = ROWS - 5;

    private static (GameHarness Game, LeaderBoard Board) Boot(int climb, int? storedPlace)
    {
        LeaderBoard? board = null;
        var game = ResultsWorld.Boot(
            (scene, canvas) =>
            {
                board = LeaderBoardBuilder.Build(scene, canvas, ResultMenuParts.Center, default);
                // Fixes the climb, which would otherwise vary from run to run.
                board.GameObject.SetActive(true);
            },
            new HarnessOptions { BindSdk = false, Random = new ScriptedRandom(climb) });
        // Written after the scene is built but before Init, which takes its starting place from
        // this preference. With null the key stays absent and the default start applies.
        if (storedPlace is { } place)
        {
            game.Preferences.SetInt(LeaderBoardPlayer.PLAYER_PLACE_KEY, place);
        }

        return (game, board!);
    }

    public static TheoryData<int?, int, int, int, bool> Climbs => new()
    {
        // stored place (none: fresh install), climb, coins given to Init, place after the climb, scrolled
        { null, 14, 50, 10000 - 14, true },
        { null, 15, 250, 10000 - 15, true },
        { null, 17, 100, 10000 - 17, true },
        { 40, 15, 500, 25, true },
        { 20, 15, 500, 20, false },
        { 12, 15, 500, 12, false },
    };

    [Theory]
    [MemberData(nameof(Climbs))]
    public void The_player_climbs_to_the_target_row_and_ends_with_the_coins_given(int? storedPlace, int climb, int coins, int finalPlace, bool scrolled)
    {
        var (game, board) = Boot(climb, storedPlace);
        using (game)
        {
            var startPlace = storedPlace ?? LeaderBoardPlayer.DEFAULT_START_POSITION;
            board.Init(coins);
            Assert.Equal(climb, board.PlaceIncrease);
            Assert.Equal(startPlace, game.Preferences.GetInt(LeaderBoardPlayer.PLAYER_PLACE_KEY, -1));
            // The stored coins start lower by the climb, because the player gains one per row: 500
            // coins and a climb of 15 start at 485 and end at 500.
            Assert.Equal(coins - climb, game.Preferences.GetInt(LeaderBoardPlayer.PLAYER_COINS_COUNT_KEY, -1));

            // Each row above has one coin more than the row below it.
            for (var i = 1; i < ROWS; i++)
            {
                Assert.Equal(board.Members[i - 1].CoinsCount, board.Members[i].CoinsCount + 1);
                Assert.Equal(board.Members[i - 1].Place + 1, board.Members[i].Place);
            }

            // Only a place beyond K leaves enough places above to put the player at row K; nearer
            // the top, the first row would need a place below 1.
            if (startPlace > K)
            {
                Assert.Equal(startPlace - K, board.Members[0].Place);
                Assert.Equal(startPlace, board.Members[K].Place);
                Assert.Equal(coins - climb, board.Members[K].CoinsCount);
            }

            var ends = 0;
            board.StartAnimation(() => ends++);
            // Near the top the board doesn't scroll and the place stays as it was, but the end
            // callback must still come, or the caller would wait forever.
            Assert.Equal(scrolled, board.IsMoving);
            game.StepUntil(() => ends > 0, 600, "the climb ended");
            // Extra frames would reveal a callback that fires twice.
            game.Step(5);

            Assert.Equal(1, ends);
            Assert.Equal(finalPlace, game.Preferences.GetInt(LeaderBoardPlayer.PLAYER_PLACE_KEY, -1));
            if (scrolled)
            {
                var target = board.FindIndexOfPlace(finalPlace);
                // Rows go down one place at a time, so a climb of 15 ends 15 rows above K.
                Assert.Equal(K - climb, target);
                Assert.Equal(coins, board.Members[target].CoinsCount);
                Assert.Equal(coins, game.Preferences.GetInt(LeaderBoardPlayer.PLAYER_COINS_COUNT_KEY, -1));
                // Three rows stay above the target, so the content is shifted by the rows before
                // those.
                Assert.Equal((target - 3) * LeaderBoardBuilder.ROW_SPACING, Content(board).LocalPosition.Y, 0.01f);
            }
        }
    }

    [Fact]
    public void While_it_scrolls_the_players_place_counts_down_and_its_coins_up_one_per_row()
    {
        var (game, board) = Boot(16, null);
        using (game)
        {
            board.Init(300);
            var shown = new List<(int Place, int Coins)>();
            board.StartAnimation(null);
            while (board.IsMoving)
            {
                // Stepping before recording makes the last entry the state in which the movement
                // ended.
                game.Step();
                shown.Add((board.Player!.Place, board.Player.CoinsCount));
            }

            Assert.Equal((10000 - 16, 300), shown[^1]);
            // One place lost for one coin gained keeps the sum fixed: 10000 + 284 at the start and
            // 9984 + 300 at the end.
            Assert.All(shown, s => Assert.Equal(10000 - 16 + 300, s.Place + s.Coins));
            // A jump straight to the target would also pass the sum and order checks, so several
            // distinct places are required.
            Assert.True(shown.Select(s => s.Place).Distinct().Count() > 4, "the place counts down row by row");
            Assert.Equal(shown.Select(s => s.Place).OrderByDescending(p => p), shown.Select(s => s.Place));
        }
    }

    [Fact]
    public void Names_and_flags_are_drawn_at_the_first_fill_and_kept_for_later_wins()
    {
        var (game, board) = Boot(14, null);
        using (game)
        {
            board.Init(50);
            // Copied into an array now, because a lazy query would read the rows again after the
            // second Init and compare them with themselves.
            var first = board.Members.Select(m => (m.ShownName, m.ShownFlag)).ToArray();
            Assert.All(first, f => Assert.False(string.IsNullOrEmpty(f.ShownName)));
            Assert.All(first, f => Assert.Contains(f.ShownFlag, LeaderboardFlags.Sprites.Select(s => s.Name)));
            var places = board.Members.Select(m => m.Place).ToArray();

            board.StartAnimation(null);
            game.StepUntil(() => !board.IsMoving, 600, "the first climb ended");
            board.Init(100);

            Assert.Equal(first, board.Members.Select(m => (m.ShownName, m.ShownFlag)));
            // The second fill starts from the place reached by the first climb, so the rows all
            // move up by 14 while their names and flags stay.
            Assert.Equal(places.Select(p => p - 14), board.Members.Select(m => m.Place));
        }
    }

    private static LastPercent.Engine.UI.RectTransform Content(LeaderBoard board) =>
        (LastPercent.Engine.UI.RectTransform)board.Transform.Find($"{LeaderBoardBuilder.VIEWPORT}/{LeaderBoardBuilder.CONTENT}")!;
}
