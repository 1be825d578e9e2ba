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

        if (snakesDic.Count == 0)
            return;

        snakesDic.GetValueOrDefault(LongSnakeIndex())?.snake?.UpdateSnakeTexture(SetLongSnakeTexture(texture));
        idleSnakes = tabletop.StartRoutine(RunIdleSnakeRandomely(IdleSnakeSeconds));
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
