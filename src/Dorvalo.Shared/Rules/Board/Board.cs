using GameData;

namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    /// <summary>The path that every piece walks, with its snakes and ladders.</summary>
    public class Board
    {
        public const int LastCell = 100;
        const int Slots = 200;

        /// <summary>Slot n holds cell n; the slots past the last cell are empty.</summary>
        public readonly Cell?[] mainCells = new Cell?[Slots];

        /// <exception cref="InvalidDataException">An item of the map lies off the board.</exception>
        public Board(BoardMap bmap)
        {
            for (var number = 0; number <= LastCell; number++)
                mainCells[number] = new Cell(number, isBase: false, isEnd: number == LastCell, tlp: null);

            foreach (var (id, item) in (bmap.items ?? []).Index())
            {
                if (item is null || !HasCell(item.start) || !HasCell(item.end))
                    throw new InvalidDataException($"Map item {id} does not lie within cells 0 to {LastCell}.");

                this[item.start].teleporter = new Teleporter
                {
                    id = id,
                    isSnake = item.isSnake,
                    startCell = this[item.start],
                    endCell = this[item.end],
                };
            }
        }

        public Cell this[int number] =>
            mainCells.ElementAtOrDefault(number)
            ?? throw new ArgumentOutOfRangeException(nameof(number), number, "The board has no such cell.");

        public static bool HasCell(int number) => number is >= 0 and <= LastCell;
    }
}
