/*
 * Tests what listens to the game logic: the fan-out that passes events to several handlers, the
 * counter that tallies them per seat, and the bots that answer a turn with scheduled tasks. Each
 * test sets a handler on a Table's logic, plays turns through Roll, Play and FinishTurn, and reads
 * the lines recorded by table.Heard. The last test stands apart and checks only the ranged dice.
 */
namespace Dorvalo.Shared.Tests.Rules;

public class HandlerAndBotTests
{
    sealed class Failing : GameViewHandlerSimple
    {
        public override void changeTurn(Logic.ChangeTurnEvent e) =>
            throw new InvalidOperationException("A broken view.");
    }

    /// <summary>
    /// Collects tasks instead of timing them, so a test decides when a bot acts and can let its
    /// turn pass first.
    /// </summary>
    sealed class Tasks : AbstractTaskScheduler
    {
        public readonly List<AbstractTask> pending = [];

        public void schedule(AbstractTask task) => pending.Add(task);

        public void RunAll()
        {
            // Runs a sorted copy, since a task may schedule another while it runs. Tasks added in
            // the meantime are cleared below without being run.
            foreach (var task in pending.OrderBy(task => task.onRoomTime).ToList())
                task.run();
            pending.Clear();
        }
    }

    [Fact]
    public void The_fan_out_calls_each_handler_once_and_past_one_that_fails()
    {
        var table = new Table();
        var fanOut = new GameViewHandlerMultipeler();
        // The failing handler comes first, so an exception let through would keep the event from
        // the others. Heard is added twice, but one line for the turn is expected.
        fanOut.Add(new Failing());
        fanOut.Add(table.Heard);
        fanOut.Add(table.Heard);
        table.Logic.handler = fanOut;

        table.Roll(1, 2);
        table.Play();
        table.FinishTurn();

        Assert.Equal(["turn 1 of seat 1 at 1500"], table.Heard.Take().Where(line => line.StartsWith("turn")));
    }

    [Fact]
    public void The_counter_takes_ladders_snakes_and_hits_for_the_right_seats()
    {
        var table = new Table(Table.Map((13, 30), (33, 20)), seats: 2).Place(10, 30);
        var counter = new ParmCounter();
        table.Logic.handler = counter;

        // Seat 0 goes from 10 to 13, rides to 30 and hits seat 1 there; the second 3 leads to 33
        // and down to 20. That is one ladder, one hit and one snake for seat 0, and one hit taken
        // for seat 1.
        table.Roll(3, 3);
        table.Play();

        Assert.Equal(
            (1, 1, 1, 0),
            (counter.data[0].lader, counter.data[0].snake, counter.data[0].kill, counter.data[0].takeHit)
        );
        Assert.Equal(
            (0, 0, 0, 1),
            (counter.data[1].lader, counter.data[1].snake, counter.data[1].kill, counter.data[1].takeHit)
        );
    }

    [Fact]
    public void A_bot_acts_on_its_own_turn_only_and_its_late_tasks_do_nothing()
    {
        var table = new Table(seats: 2);
        var tasks = new Tasks();
        var fanOut = new GameViewHandlerMultipeler();
        fanOut.Add(table.Heard);
        fanOut.Add(
            new BotConnector(
                new SimpleBot
                {
                    gameLogic = table.Logic,
                    myRole = 1,
                    rnd = new(5),
                },
                tasks
            )
        );
        table.Logic.handler = fanOut;

        table.Roll(2, 3);
        table.Play();
        table.FinishTurn();
        Assert.Equal(1, table.Logic.currentRole);
        // The end of seat 0's turn makes the bot in seat 1 schedule two tasks, each at least half
        // a second and less than seven seconds ahead.
        Assert.Equal(2, tasks.pending.Count);
        Assert.All(tasks.pending, task => Assert.InRange(task.onRoomTime - table.Logic.GetTime(), 500, 6999));

        // The turn timed out before the bot's pause was over.
        table.UpdateAt(table.Logic.turnTime.end + 1);
        table.FinishTurn();
        table.Heard.Take();
        // The tasks belong to a turn that is over, so running them must change nothing that a
        // handler would hear.
        tasks.RunAll();
        Assert.Empty(table.Heard.Take());

        table.Roll(4, 4);
        table.Play();
        table.FinishTurn();
        Assert.Equal(2, tasks.pending.Count);
        // Every face is now 1, so the bot's two dice take its piece from 0 to cell 2.
        table.Logic.randomProvider = new SimpleInRangeRandomProvider { rr = [1, 1, 1, 1, 1, 1] };
        tasks.RunAll();
        Assert.Equal(2, table.Cells[1]);
    }

    // The ladder is three cells on: whichever die shows the three is played first.
    [Theory]
    [InlineData(3, 5, 0)]
    [InlineData(5, 3, 1)]
    public void The_smarter_bot_plays_first_the_die_that_ends_furthest_on(int first, int second, int better)
    {
        var table = new Table(Table.Map((13, 40))).Place(10);
        var bot = new SimpleSamartBot
        {
            gameLogic = table.Logic,
            myRole = 0,
            rnd = new(1),
        };
        _ = new BotConnector(bot);
        table.Roll(first, second);
        table.Heard.Take();

        bot.select();

        Assert.Equal($"stomp die {better}", table.Heard.Take()[0]);
        // Playing the 3 first gives 10 to 13, up to 40, then 45. The other order would pass 13 and
        // stop at 18.
        Assert.Equal(45, table.Cells[0]);
    }

    [Fact]
    public void Repeated_faces_of_a_ranged_die_come_up_by_their_share()
    {
        var dice = new SimpleInRangeRandomProvider { rr = [2, 2, 2, 4, 4, 6], random = new(3) };
        var rolls = Enumerable.Range(0, 6000).Select(_ => dice.getOneDie()[0]).ToList();
        // Three of the six faces are 2, so about 3000 of 6000 rolls should be; the seed makes the
        // count repeatable.
        Assert.InRange(rolls.Count(value => value == 2), 2700, 3300);
        Assert.Equal([2, 4, 6], rolls.Distinct().Order());
        Assert.Equal([2, 2, 2, 4, 4, 6], dice.getRandomRange());
    }
}
