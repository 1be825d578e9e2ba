using QelStandalone.Core.ClientMessage;

namespace Dorvalo.GameLogic;

/// <summary>The base of everything that belongs on the board.</summary>
public class GameItem(GameLogic core)
{
    /// <summary>Only tokens are numbered; pieces keep 0.</summary>
    public int id;
    public readonly GameLogic core = core;

    public class State : SerilizableObject
    {
        public int id;
    }
}

public class BoardObjectGenerator(GameLogic core) : GameItem(core);
