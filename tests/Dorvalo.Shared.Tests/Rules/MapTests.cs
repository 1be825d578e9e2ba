/*
 * Checks the data of the packaged boards and how a map is loaded. The first two tests take each
 * map in turn and examine its rides as plain start and end cells, first for whether the game can
 * be finished and then for how the rides lie on a ten by ten grid. The tutorial test plays its
 * scripted rolls through the real logic, and the last two feed in small maps with bad or missing
 * data.
 */
using System.Numerics;

namespace Dorvalo.Shared.Tests.Rules;

public class MapTests
{
    public static TheoryData<int> PackagedMaps => [0, 1, 2, 3, 4, 5, BoardMap.TutorialId];

    [Theory]
    [MemberData(nameof(PackagedMaps))]
    public void A_packaged_map_has_no_loop_and_can_be_passed_from_every_cell(int id)
    {
        var items = Table.Packaged(id).items;
        var snakes = items.Count(item => item.isSnake);
        Assert.InRange(snakes, 6, 8);
        Assert.Equal(snakes, items.Count - snakes);
        // The flag must agree with the direction: a snake leads down and a ladder leads up.
        Assert.All(items, item => Assert.Equal(item.isSnake, item.end < item.start));

        // No ride leads into another, so none can loop.
        var ends = items.SelectMany(item => (int[])[item.start, item.end]).ToList();
        Assert.Distinct(ends);
        Assert.All(ends, cell => Assert.InRange(cell, 2, 99));

        var rides = items.ToDictionary(item => item.start, item => item.end);
        // Works backwards from the finish: each round adds the cells from which some roll of 1 to
        // 6 reaches a cell already in the set. A round that adds nothing is the end, so 100 rounds
        // are enough for cells 0 to 99, and with 100 itself the full set has 101.
        HashSet<int> canFinish = [100];
        for (var round = 0; round < 100; round++)
            canFinish.UnionWith([.. Enumerable.Range(0, 100).Where(ReachesFinisher)]);
        Assert.Equal(101, canFinish.Count);

        // A target with a ride counts as the ride's end. Cells past 100 are never in the set, so
        // overshooting does not count as finishing.
        bool ReachesFinisher(int cell) =>
            Enumerable.Range(cell + 1, 6).Any(target => canFinish.Contains(rides.GetValueOrDefault(target, target)));
    }

    [Theory]
    [MemberData(nameof(PackagedMaps))]
    public void The_runs_of_a_packaged_map_are_steep_and_keep_apart(int id)
    {
        var runs = Table.Packaged(id).items.ConvertAll(item => (From: Centre(item.start), To: Centre(item.end)));
        Assert.All(runs, run => Assert.True(Math.Abs(run.To.Y - run.From.Y) >= Math.Abs(run.To.X - run.From.X)));

        // Each run becomes 21 points, both ends included, and points of different runs must lie at
        // least 0.8 of a cell apart.
        var points = runs.SelectMany(run =>
                Enumerable.Range(0, 21).Select(i => (run, At: Vector2.Lerp(run.From, run.To, i / 20f)))
            )
            .ToList();
        Assert.DoesNotContain(points, a => points.Any(b => a.run != b.run && Vector2.Distance(a.At, b.At) < 0.8f));

        static Vector2 Centre(int cell)
        {
            // Rows run in alternate directions: cell 10 is at column 9 of row 0, and cell 11 is at
            // column 9 of row 1, right above it.
            var (row, column) = Math.DivRem(cell - 1, 10);
            return new(row % 2 == 0 ? column : 9 - column, row);
        }
    }

    [Fact]
    public void The_tutorials_dice_show_a_ladder_and_a_snake_and_the_player_wins_whichever_die_comes_first()
    {
        // Turns alternate between the seats, so the player has the rows at even positions, five of
        // the nine.
        int[][] script =
        [
            [2, 6],
            [4, 6],
            [5, 3],
            [1, 5],
            [4, 3],
            [2, 3],
            [3, 3],
            [4, 6],
            [5, 6],
        ];
        const int OwnTurns = 5;
        for (var choices = 0; choices < 1 << OwnTurns; choices++)
        {
            var table = new Table(Table.Packaged(BoardMap.TutorialId));
            var counter = new ParmCounter();
            table.Logic.handler = counter;
            foreach (var (turn, roll) in script.Index())
            {
                // The match must still be open before every scripted roll, so the win falls on the
                // last one.
                Assert.Null(table.Logic.endGameData);
                table.Roll(roll);
                // Each bit of choices picks the die that the player plays first in one turn. With
                // choices 5, binary 101, die 1 goes first in turns 0 and 4 and die 0 in turn 2.
                table.Play(turn % 2 == 0 ? (choices >> (turn / 2)) & 1 : 0);
                table.FinishTurn();
            }

            Assert.Equal(0, table.Logic.endGameData?.winerRole);
            Assert.True(counter.data[0] is { lader: > 0, snake: > 0, takeHit: 0 });
        }
    }

    /// <summary>
    /// A valid ladder comes first, so the message has to name the bad item by its position, counted
    /// from zero.
    /// </summary>
    [Theory]
    [InlineData(-1, 5)]
    [InlineData(5, 101)]
    [InlineData(150, 5)]
    public void An_item_off_the_board_is_refused(int start, int end) =>
        Assert.Contains(
            "item 1",
            Assert.Throws<InvalidDataException>(() => new Table(Table.Map((3, 9), (start, end)))).Message
        );

    [Fact]
    public void Missing_keys_leave_defaults_only_type_1_is_a_snake_and_a_later_item_takes_the_cell()
    {
        Assert.Empty(BoardMap.LoadFromString("{}").items);

        var map = BoardMap.LoadFromString(
            """{"items": [{"itemType": 1, "start": 9, "end": 2}, {"itemType": 2, "start": 9, "end": 4}]}"""
        );
        // Both items start at 9 and the second one holds the cell. Its type 2 makes it no snake
        // although it leads down, and its id is its position in the list.
        var ride = new Logic.Board(map)[9].teleporter!;
        Assert.Equal((1, false, 4), (ride.id, ride.isSnake, ride.endCell.index));
    }
}
