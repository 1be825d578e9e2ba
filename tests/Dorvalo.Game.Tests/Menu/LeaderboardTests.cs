using Dorvalo.Entity;
using Dorvalo.Game.Menu.Leaderboards;
using Dorvalo.MetaMessage;
using static Dorvalo.Entity.LeaderBoardData.HeaderData;

namespace Dorvalo.Game.Tests.Menu;

public class LeaderboardTests
{
    const string Board = "برترین‌ها";

    static List<LeaderboardItem> RowsIn(Node container) => [.. container.FindAll<LeaderboardItem>()];

    /// <summary>
    /// Gives at most ten best rows, and as neighbours those of the four ranks from yourRank - 1 on
    /// that lie past the tenth. Rank 12 yields 11 to 14, rank 11 yields 11 to 13, and rank 10 still
    /// yields 11 and 12; without a rank the range is 0 to 3 and yields none. The row at yourRank
    /// carries myId. A small count shortens the best rows but not the neighbours.
    /// </summary>
    static LeaderBoardData Table(long? yourRank, string myId, int count = 14, List<int>? prizes = null) =>
        new()
        {
            yourRank = yourRank,
            headerData = new() { type = BoardType.Monthly },
            bests =
            [
                .. Enumerable.Range(1, Math.Min(count, 10)).Select(rank => Row(rank, rank == yourRank ? myId : null)),
            ],
            nears =
            [
                .. Enumerable
                    .Range((int)(yourRank ?? 1) - 1, 4)
                    .Where(rank => rank > 10)
                    .Select(rank => Row(rank, rank == yourRank ? myId : null)),
            ],
            priz = prizes,
        };

    /// <summary>
    /// The score falls by one with the rank, from 99 at rank 1. Without a userId the row gets a
    /// made-up one, so it isn't taken for the player's.
    /// </summary>
    static LeaderBoardData.LeaderBoardRow Row(long rank, string? userId = null) =>
        new()
        {
            rank = rank,
            userId = userId ?? $"someone-{rank}",
            displayName = $"Player {rank}",
            win = 100 - rank,
            avatarId = 1,
        };

    [Fact]
    public void The_neighbours_and_the_lists_height_follow_the_players_rank_and_the_top_three_wear_medals() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.Click(Board);
            game.Run(1);
            var board = game.Menu.leaderboard.Get<LeaderBoardManager>()!;
            game.Screenshot("leaderboard-main");
            Assert.All(RowsIn(board.bestPlayerContainer), row => Assert.False(row.lbData.prizeContainer.Active));

            (long? Rank, bool Near, bool Tall, int Neighbours)[] cases =
            [
                (null, true, false, 0),
                (10, false, true, 0),
                (11, false, true, 3),
                (12, true, false, 4),
            ];
            // The four cases go to tabs 1, 2, 3 and 1 again. Rank 10 expects no neighbours
            // although Table sends ranks 11 and 12, so the board itself must leave them out. Rank
            // 11 follows straight on the tenth, so its three rows appear while nearContainer stays
            // off and the list keeps its full height.
            foreach (var (tab, (rank, near, tall, neighbours)) in cases.Select((item, index) => (1 + index % 3, item)))
            {
                server.Answer<LeaderBoardRequest>(
                    new LeaderBoardResult { data = Table(rank, game.Me.id!, prizes: [300, 200, 100]) }
                );
                game.Click(board.lbTAbs[tab].tabButton);
                game.Run(1);
                Assert.Equal(
                    (near, tall ? board.bigViewportH : board.normalViewportH, neighbours, rank == null),
                    (
                        board.nearContainer.Active,
                        board.scrollviewRTransform.Height,
                        RowsIn(board.nearPlayerContainer).Count,
                        board.unranked.Active
                    )
                );
            }
            game.Screenshot("leaderboard-near");

            // The last case is still on screen here: rank 12 with three prizes. On the three prize
            // rows the number and winTxt are hidden; the fourth is the first to show its rank as a
            // number.
            var rows = RowsIn(board.bestPlayerContainer);
            Assert.All(
                rows.Take(3),
                row =>
                    Assert.Equal(
                        (false, true, false),
                        (row.lbData.rank.Active, row.lbData.prizeContainer.Active, row.lbData.winTxt.Active)
                    )
            );
            Assert.Equal(["300", "200", "100"], rows.Take(3).Select(row => row.lbData.prizeTxt.Text));
            Assert.Equal(("4", rows[3].rankColor), (rows[3].lbData.rank.Text, rows[3].lbData.rankImage.Color));
            // The neighbours start one rank above the player, at 11, so index 1 is the player's
            // own row.
            var own = RowsIn(board.nearPlayerContainer)[1];
            Assert.Equal(
                (true, Color.White, "12"),
                (own.lbData.border.Active, own.lbData.rankImage.Color, own.lbData.rank.Text)
            );
            Assert.Equal(own.lbData.avatarBorderSpr[4], own.lbData.avatarBorder.Sprite);
        });

    /// <summary>
    /// A damaged reply can carry an end far outside the calendar, in milliseconds or past its first or last day. The
    /// tab still shows its rows, and the next tab still opens.
    /// </summary>
    [Theory]
    [InlineData(1_767_225_600_000, true)]
    [InlineData(long.MaxValue, true)]
    [InlineData(long.MinValue, false)]
    public void An_end_beyond_the_calendar_still_shows_the_table_and_lets_the_next_tab_open(long end, bool ahead) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var table = Table(3, game.Me.id!, count: 7);
            // prizeEndTime counts seconds since 1970. The first case is a count in milliseconds,
            // which read as seconds lies some 56,000 years ahead, beyond the year 9999 where
            // DateTime ends.
            table.prizeEndTime = end;
            var asked = new List<BoardType>();
            // Interference gets a request together with answer(), which fetches the server's usual
            // reply. Requests of other kinds pass through untouched; among the tables the monthly
            // one alone is swapped for the damaged one.
            server.Server.Run(world =>
                world.Requests.Interference = (request, answer) =>
                {
                    if (request is not LeaderBoardRequest { data.type: var type })
                        return answer();

                    asked.Add(type);
                    return type == BoardType.Monthly ? new LeaderBoardResult { data = table } : answer();
                }
            );
            game.Click(Board);
            game.Run(1);
            var board = game.Menu.leaderboard.Get<LeaderBoardManager>()!;
            game.Click(board.lbTAbs[(int)BoardType.Monthly].tabButton);
            game.Run(1);
            Assert.Equal(7, RowsIn(board.bestPlayerContainer).Count);
            Assert.Equal(ahead, board.infoTime.Text.EndsWith(" روز", StringComparison.Ordinal));

            game.Click(board.lbTAbs[(int)BoardType.Weekly].tabButton);
            game.Run(1);
            // Three requests in this order show that the damaged reply didn't keep the weekly tab
            // from asking for its own table.
            Assert.Equal([BoardType.Main, BoardType.Monthly, BoardType.Weekly], asked);
            Assert.Empty(game.Errors);
        });

    [Fact]
    public void The_countdown_reads_in_days_then_as_a_clock_and_reopening_a_tab_asks_nothing() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var asked = new List<BoardType>();
            var now = game.Clock.GetUtcNow();
            server.Server.Run(world =>
                world.Requests.Interference = (request, answer) =>
                {
                    if (request is not LeaderBoardRequest { data.type: var type })
                        return answer();

                    asked.Add(type);
                    // 77 hours are 3 days and 5 hours and read as 3 days; 23:59:50 stays short of
                    // a day and reads as a clock.
                    var left = type == BoardType.Monthly ? TimeSpan.FromHours(77) : new TimeSpan(23, 59, 50);
                    var reply = (LeaderBoardResult)answer();
                    // Five seconds are added for the game time that passes before the text is
                    // read. The daily end lies 23:59:55 after now, so the check for 23:59: holds
                    // for up to 55 seconds, and the sum stays below a day, where the text would
                    // change to days.
                    reply.data!.prizeEndTime = (now + left + TimeSpan.FromSeconds(5)).ToUnixTimeSeconds();
                    return reply;
                }
            );
            game.Click(Board);
            game.Run(1);
            var board = game.Menu.leaderboard.Get<LeaderBoardManager>()!;
            // The main table's reply was given an end as well, so it isn't a lack of data that
            // keeps the countdown hidden on this tab.
            Assert.False(board.info.Active);

            game.Click(board.lbTAbs[(int)BoardType.Monthly].tabButton);
            game.Run(1);
            Assert.Equal((true, "3 روز"), (board.info.Active, board.infoTime.Text));
            game.Click(board.lbTAbs[(int)BoardType.Daily].tabButton);
            game.Run(1);
            Assert.StartsWith("23:59:", board.infoTime.Text);

            game.Press(Key.Escape);
            game.Run(1);
            // Emptied by hand so that the later check proves that reopening writes the countdown
            // anew and doesn't just find the old text.
            board.infoTime.Text = "";
            game.Click(Board);
            game.Run(1);
            Assert.Equal([BoardType.Main, BoardType.Monthly, BoardType.Daily], asked);
            Assert.StartsWith("23:59:", board.infoTime.Text);
            game.Click(board.lbTAbs[(int)BoardType.Main].tabButton);
            game.Run(1);
            Assert.False(board.info.Active);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Four_best_rows_show_whole_above_the_rows_around_an_unranked_player(bool isEvent) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            server.Answer<LeaderBoardRequest>(new LeaderBoardResult { data = Table(null, game.Me.id!, count: 4) });
            if (isEvent)
                game.Click(game.Menu.eventsManager.eventData.leaderboardButton);
            else
                game.Click(Board);
            game.Run(1);
            RankingBoard board = isEvent
                ? game.Menu.eventLeaderboard.Get<LeaderBoardEvent>()!
                : game.Menu.leaderboard.Get<LeaderBoardManager>()!;
            if (!isEvent)
                game.Click(board.lbTAbs[(int)BoardType.Daily].tabButton);
            game.Run(1);
            game.Screenshot(isEvent ? "event-table-unranked" : "leaderboard-unranked");

            Assert.True(board.unranked.Active);
            // A row passes when both its ends lie within the viewport, edges included, so a row
            // that is cut off at either end fails.
            var (top, bottom) = Span(board.scrollviewRTransform);
            Assert.All(
                RowsIn(board.bestPlayerContainer),
                row =>
                {
                    var (rowTop, rowBottom) = Span(row.Node);
                    Assert.InRange(rowTop, top, bottom);
                    Assert.InRange(rowBottom, top, bottom);
                }
            );
        });

    /// <summary>The lowest and highest height that a node covers on the screen.</summary>
    static (float, float) Span(Node node)
    {
        // Local coordinates count from the pivot: with an extent of 100 and a pivot of 0.25 the
        // node runs from -25 to 75. Both corners go through ToWorld, and Min and Max put them in
        // order whichever way the axis points.
        var (first, second) = (
            node.ToWorld(-node.Pivot * node.Extent).Y,
            node.ToWorld((Vector2.One - node.Pivot) * node.Extent).Y
        );
        return (Math.Min(first, second), Math.Max(first, second));
    }

    [Fact]
    public void A_score_of_any_length_stands_as_far_from_its_unit_on_every_row() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var table = Table(12, game.Me.id!);
            // Zip stops after the seven values, so the first seven rows get scores of one to four
            // digits, while ranks 8 to 14 keep 92 to 86 from Row. No prizes are passed, since the
            // top three hide winTxt when they show a prize.
            foreach (var (row, win) in table.bests!.Concat(table.nears!).Zip((long[])[1, 9, 10, 99, 100, 999, 1000]))
                row.win = win;
            server.Answer<LeaderBoardRequest>(new LeaderBoardResult { data = table });
            game.Click(Board);
            game.Run(1);
            var board = game.Menu.leaderboard.Get<LeaderBoardManager>()!;
            var rows = RowsIn(board.bestPlayerContainer).Concat(RowsIn(board.nearPlayerContainer)).ToList();

            var gaps = rows.Select(row => Ink(row.lbData.score).Left - Ink(row.lbData.winTxt).Right).ToList();
            Assert.Equal(14, gaps.Count);
            Assert.All(gaps, gap => Assert.InRange(gap, 6, 20));
            Assert.InRange(gaps.Max() - gaps.Min(), 0, 1);
        });

    /// <summary>Where a label's text is drawn, across the screen.</summary>
    static (float Left, float Right) Ink(TextWidget label)
    {
        // The text may be narrower than its label, and Across shares out the spare width. A label
        // 100 wide with its pivot at 0.5 and a text of 40 gives 10 to 50 for an Across of 1, and
        // -20 to 20 for 0.5.
        var width = label.Layout.Extent.X;
        var left = -label.Pivot.X * label.Width + (label.Width - width) * label.Alignment.Across;
        return (label.ToWorld(new(left, 0)).X, label.ToWorld(new(left + width, 0)).X);
    }

    [Fact]
    public void An_error_silence_or_a_table_without_rows_ends_in_a_dialog_and_leaves_the_way_back() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            (RPCMsg? Reply, string Message)[] failures =
            [
                (new RPCError { message = "Broken" }, "Broken"),
                (new LeaderBoardResult(), Localize.Get("Invalid Response")),
                (new LeaderBoardResult { data = new() { yourRank = 3 } }, Localize.Get("Invalid Response")),
                (null, Localize.Get("No response from server")),
            ];
            foreach (var (reply, message) in failures)
            {
                // Proper answers come first so that the board opens with rows; finding none after
                // the failure then shows that the old table was cleared.
                server.AnswerProperly();
                game.Click(Board);
                game.Run(1);
                var board = game.Menu.leaderboard.Get<LeaderBoardManager>()!;
                Assert.NotEmpty(RowsIn(board.bestPlayerContainer));

                server.Answer<LeaderBoardRequest>(reply);
                var other = board.lbTAbs.First(tab => !tab.onTab.Active);
                game.Click(other.tabButton);
                game.Acknowledge(message);
                Assert.Empty(RowsIn(board.bestPlayerContainer));
                Assert.False(OverlayCanvas.instance.loadingPage.Active);
                game.Press(Key.Escape);
                game.Run(1);
                Assert.Single(game.Menu.stack);
            }

            // The league page asks with a request of its own; an empty reply must leave the menu
            // as the one page on the stack.
            server.Answer<LeagueEventDetailRequest>(new LeagueEventDetailResponse());
            game.Click(game.Menu.leagueBtn);
            game.Acknowledge(Localize.Get("Invalid Response"));
            Assert.Single(game.Menu.stack);
        });

    [Fact]
    public void The_league_pins_the_own_row_while_it_is_out_of_view_and_shows_its_prize() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var league = game.Menu.leagueManager;
            Assert.True(game.Menu.leagueBtn.Active);
            Assert.True(int.Parse(league.rankMain.Text) > 0);
            // Makes an account on the server whose name can be looked up. The var pattern matches
            // whatever Create returns and merely names it inside the expression, so default is not
            // reached.
            var (stranger, strangersName) = server.Server.Run(world =>
                world.Players.Create(world.Accounts.Create()) is var player ? (player.id, player.displayName) : default
            );
            // Fifty hours and half a second ahead: the three passes run for at least twelve
            // seconds, so by the last check the countdown has fallen below 50 hours and reads
            // 49:59:.
            var end = game.Clock.GetUtcNow().UtcDateTime.AddHours(50).AddSeconds(0.5);
            // The prizes run from 1000 down to 100 for ten ranks, so rank 3 gets 800, rank 10 gets
            // 100 and rank 11 nothing.
            var prizes = Enumerable.Range(1, 10).Select(rank => 1100 - 100 * rank).ToList();

            foreach (
                var (rank, pinned, prize) in ((int, bool, string)[])
                    [(3, false, "800"), (10, true, "100"), (11, true, "")]
            )
            {
                var table = new LeaderBoardData
                {
                    yourRank = rank,
                    headerData = new() { type = BoardType.League, endTime = end },
                    priz = prizes,
                    bests =
                    [
                        .. Enumerable
                            .Range(1, 20)
                            .Select(at =>
                                Row(
                                    at,
                                    at == rank ? game.Me.id
                                        : at == 20 ? stranger
                                        : null
                                )
                            ),
                    ],
                };
                server.Answer<LeagueEventDetailRequest>(
                    new LeagueEventDetailResponse
                    {
                        title = "لیگ",
                        des = "ستاره جمع کن",
                        data = table,
                    }
                );
                game.Click(game.Menu.leagueBtn);
                game.RunUntil(() => RowsIn(league.allPlayerContainer).Count == 20);
                // The name in row 20 comes from the account and not from the table's Player 20,
                // and it arrives after the row is built. The first pass alone checks the blank
                // before it.
                if (rank == 3)
                    Assert.Equal("", RowsIn(league.allPlayerContainer)[19].lbData.username.Text);
                game.Run(1);
                Assert.Equal(strangersName, RowsIn(league.allPlayerContainer)[19].lbData.username.Text);
                Assert.Equal((pinned, prize), (league.currentPlayerContainer.Active, league.prizeHeader.Text));
                Assert.Equal(
                    prize.Length > 0,
                    RowsIn(league.allPlayerContainer)[rank - 1].lbData.prizeContainer.Active
                );
                Assert.Equal($"{rank}", game.Menu.leagueManager.rankMain.Text);
                Assert.True(Span(league.rankHeader.Parent!).Item2 < Span(league.description.Parent!).Item1);

                // For ranks 10 and 11 the pinned row was on show until this scroll, so the check
                // below sees it go.
                game.TurnWheel(league.scrollviewRTransform, -30);
                game.Run(2);
                Assert.False(league.currentPlayerContainer.Active);
                game.Screenshot($"league-{rank}");
                game.Press(Key.Escape);
                game.Run(1);
            }
            Assert.StartsWith("49:59:", league.infoTime.Text);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_league_button_counts_whole_hours_and_goes_when_the_league_ends_or_there_is_none(bool runs) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            var now = game.Clock.GetUtcNow().UtcDateTime;
            // Set before the menu opens, because opening it is what asks for the league. An empty
            // reply stands for no league, and then the button stays hidden.
            server.Answer<LeagueEventRequest>(
                runs
                    ? new LeagueEventResponse
                    {
                        id = "League-1",
                        rank = 7,
                        endTime = now.AddHours(49).AddMinutes(5).AddSeconds(12),
                    }
                    : new LeagueEventResponse()
            );
            game.OpenMenu(server);
            Assert.Equal(runs, game.Menu.leagueBtn.Active);
            if (!runs)
                return;

            Assert.Equal("7", game.Menu.leagueManager.rankMain.Text);
            // The end lies 49:05:12 ahead, so opening the menu may take up to 12 seconds before
            // the minutes change. Hours run past 24 here and aren't turned into days.
            Assert.StartsWith("49:05:", game.Menu.leaguetime.Text);
            game.Menu.SetLeagueTimer(MainApi.CurrentUtc.AddSeconds(2));
            // One second into a timer of two the button still stands; 1.5 more make 2.5 and pass
            // the end.
            game.Run(1);
            Assert.True(game.Menu.leagueBtn.Active);
            game.Run(1.5);
            Assert.False(game.Menu.leagueBtn.Active);
        });

    /// <summary>
    /// Whole days are counted and the rest dropped: 277,200 seconds are 3 days and 5 hours and give
    /// 3. Exactly 86,400 already reads as a day, while 86,399 is still a clock.
    /// </summary>
    [Theory]
    [InlineData(3 * 86400 + 5 * 3600, "3 روز")]
    [InlineData(86400, "1 روز")]
    [InlineData(23 * 3600 + 59 * 60 + 59, "23:59:59")]
    public void A_table_that_ends_in_a_day_or_more_counts_days(int seconds, string shown) =>
        Assert.Equal(shown, RankingBoard.Span(TimeSpan.FromSeconds(seconds)));
}
