using Dorvalo.GameLogic;

namespace Dorvalo.Game.Match.Terminals;

static class BotTasks
{
    /// <summary>Runs the oldest task if the room time has passed it. Later ones wait behind it even when they are due.</summary>
    public static void RunFirstIfDue(this Queue<AbstractTask> tasks, int roomTime)
    {
        if (tasks.TryPeek(out var first) && first.onRoomTime < roomTime)
            Guard.Run(tasks.Dequeue(), static task => task.run());
    }
}
