using GameData;
using MapSkin = Dorvalo.Entity.Match.MapSkin;

namespace Dorvalo.Game.Match.Board;

public sealed partial class BoardManager
{
    const float IdleSnakeSeconds = 15;
    const int MapTextures = 5;

    public required Func<Teleporter> ladderPrefab;
    public required Func<Teleporter> snakePrefab;
    public required Node teleporterContainer;

    /// <summary>
    /// Holds the ladders that every snake is drawn over, drawn before the snakes with the board beneath them. Apart
    /// from what waves, these keep still, so the board can be drawn from one picture.
    /// </summary>
    public required Node laddersUnderSnakes;

    /// <summary>By the item's position in the map, which is the rules' teleporter id.</summary>
    public readonly Dictionary<int, Teleporter> laddersDic = [];
    public readonly Dictionary<int, Teleporter> snakesDic = [];

    Routine? idleSnakes;

    /// <summary>The texture of a skin's snakes.</summary>
    public static int SetSnakeSkin(MapSkin id) =>
        id switch
        {
            MapSkin.Jungle => 4,
            MapSkin.Beach => 2,
            MapSkin.Ice => 3,
            _ => 0,
        };

    /// <summary>The texture that sets the longest snake apart from those of the given one.</summary>
    public static int SetLongSnakeTexture(int texture) =>
        texture switch
        {
            0 => 4,
            1 or 2 => 3,
            3 or 5 => 0,
            4 or 6 => 1,
            _ => -1,
        };

    /// <param name="onlineMap">Null takes the first packaged map.</param>
    public void GenerateTeleporters(BoardMap? onlineMap = null)
    {
        idleSnakes?.Stop();
        teleporterContainer.DestroyChildren();
        laddersUnderSnakes.DestroyChildren();
        laddersDic.Clear();
        snakesDic.Clear();

        var texture = SetSnakeSkin(mapSkinType);
        foreach (var (key, item) in (onlineMap ?? FallbackMap()).items.Index())
        {
            var (start, end) = (CellIndexToPosition(item.start), CellIndexToPosition(item.end));
            var view = teleporterContainer.Spawn(item.isSnake ? snakePrefab() : ladderPrefab());
            if (item.isSnake)
                view.InitSnake(end, start, item.type, texture, item.flip, key);
            else
                view.InitLadder(start, end, key);
            (item.isSnake ? snakesDic : laddersDic)[key] = view;
        }

        PutLaddersUnderSnakes();
        if (snakesDic.Count == 0)
            return;

        snakesDic.GetValueOrDefault(LongSnakeIndex())?.snake?.UpdateSnakeTexture(SetLongSnakeTexture(texture));
        idleSnakes = tabletop.StartRoutine(RunIdleSnakeRandomely(IdleSnakeSeconds));
    }

    /// <summary>
    /// Moves the ladders that come before every snake in drawing order to a branch of their own: drawn first there,
    /// they look the same.
    /// </summary>
    void PutLaddersUnderSnakes()
    {
        var firstSnake = snakesDic.Count == 0 ? int.MaxValue : snakesDic.Values.Min(view => view.Node.Order);
        foreach (
            var view in laddersDic.Values.Where(view => view.Node.Order < firstSnake).OrderBy(view => view.Node.Order)
        )
        {
            laddersUnderSnakes.Add(view.Node);
            view.climbingPlace = teleporterContainer;
        }
    }

    /// <summary>The key of the first of the longest snakes; -1 when there is none.</summary>
    public int LongSnakeIndex()
    {
        var (longest, length) = (-1, 0f);
        foreach (var (key, view) in snakesDic)
            if (view.snake?.snakeLength > length)
                (longest, length) = (key, view.snake.snakeLength);
        return longest;
    }

    /// <summary>Stirs one snake every <paramref name="wTime"/> seconds, for ever.</summary>
    public IEnumerable<Wait> RunIdleSnakeRandomely(float wTime)
    {
        if (snakesDic.Count == 0)
            yield return Wait.NextFrame;

        while (true)
        {
            yield return Wait.Seconds(wTime);
            var turn = Chance.Between(0, snakesDic.Count);
            foreach (var (_, view) in snakesDic)
                if (turn-- == 0)
                    view.snake?.RunIdle();
        }
    }

    static BoardMap FallbackMap()
    {
        var map = BoardMap.LoadFromString(BoardMap.LoadString(0));
        map.texture = Chance.Between(0, MapTextures);
        return map;
    }
}
