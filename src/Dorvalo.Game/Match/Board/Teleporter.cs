using Dorvalo.Game.Match.Board.Snakes;

namespace Dorvalo.Game.Match.Board;

/// <summary>The container of one snake or one ladder, which builds its picture between two points of the canvas.</summary>
public sealed partial class Teleporter : Behaviour
{
    public enum TeleportType
    {
        Snake = 0,
        Ladder = 1,
    }

    public required TeleportType type;
    public IReadOnlyList<Func<Snake>> snakeVisual = [];
    public Snake? snake;

    /// <summary>Builds a snake whose tail lies at <paramref name="start"/> and whose head at <paramref name="end"/>.</summary>
    public void InitSnake(Vector2 start, Vector2 end, int indSType, int textureInd, int flip, int layerOrder)
    {
        if (type != TeleportType.Snake)
            return;

        // A map from the server may name a model that this client does not have.
        snake = Node.Spawn(snakeVisual[(int)((uint)indSType % snakeVisual.Count)]());
        Node.Order = layerOrder;

        var (model, mirrored) = (snake.Node, flip != 0);
        var scale = MathF.Max(1, Vector2.Distance(start, end)) / HeadToTail();
        model.Scale = new(mirrored ? -scale : scale, scale);
        model.Rotation = (mirrored ? -135 : -45) + AngleOf(end - start);
        model.WorldPosition += end - snake.headPos.WorldPosition;

        // Rounded, so that two snakes of the same span are equally long whichever way they lie.
        snake.snakeLength = MathF.Round(HeadToTail() / Stage.WorldUnit, 3);
        snake.snakeMesh.Lay(start);
        snake.SetSnakeTexture(textureInd);

        float HeadToTail() => Vector2.Distance(snake.headPos.WorldPosition, snake.tailPos.WorldPosition);
    }

    static float AngleOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
}
