namespace Dorvalo.GameLogic;

/// <summary>The clock that a room runs on.</summary>
public interface TimeProvider
{
    /// <summary>Milliseconds since 1970.</summary>
    long getTime();

    /// <summary>The correction to the device's clock that <see cref="getTime"/> includes.</summary>
    long getOfsset();
}

/// <summary>A replica's line to its master. It may be called every frame and limits what it sends by itself.</summary>
public interface GameFetcher
{
    /// <summary>Asks for the current snapshot.</summary>
    void fetch();

    /// <summary>Says that the local seat gives up this turn.</summary>
    void passTurn(int turn_id);
}

public interface AbstractTaskScheduler
{
    /// <summary>Runs the task once the room time has passed its <see cref="AbstractTask.onRoomTime"/>.</summary>
    void schedule(AbstractTask task);
}

/// <summary>Lets a restored task find its bot.</summary>
public interface LogicProvider
{
    BotInterface getBot(int roleId);

    GameLogic getLogic();
}
