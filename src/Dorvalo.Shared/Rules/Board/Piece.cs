namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    public partial class Piece : BoardObject
    {
        // What each part of a move adds to the turn's animation deadline, in ms.
        const int LiftTime = 300;
        const int StepTime = 300;
        const int HitTime = 792;
        const int LadderTime = 800;
        const int SnakeTime = 2133;

        public readonly int pieceIndex;
        public readonly Player player;

        public Piece(Player player, int pieceIndex, Cell currentCell)
            : base(player.core, currentCell)
        {
            this.player = player;
            this.pieceIndex = pieceIndex;
            SetCell(currentCell);
        }

        /// <summary>Stands on the cell whoever is there. A move goes through <see cref="takeCell"/>.</summary>
        public void SetCell(Cell cell)
        {
            // A snapshot places the pieces one by one, so another may already have arrived on the cell being left.
            if (currentCell.currentPiece == this)
                currentCell.currentPiece = null;

            currentCell = cell;
            cell.currentPiece = this;
            cell.onPieceEnter(this);
            if (cell.endCell && core.isMaster)
                core.doEndGame(player.role);
        }

        public void GoToBase() => SetCell(player.baseCells[pieceIndex]);

        public bool IsMoveAllowed(int moveCount) =>
            GetTargetCell(moveCount, runInGame: false) is { } target && target.currentPiece?.player != player;

        /// <summary>The cell that a die of this value reaches, or null when it would leave the board.</summary>
        /// <param name="runInGame">Also reports each step of the way. The piece itself stays where it is.</param>
        public Cell? GetTargetCell(int moveCount, bool runInGame)
        {
            var from = currentCell.index;
            var to = from + moveCount;
            if (to is < 1 or > Board.LastCell)
                return null;

            if (runInGame)
            {
                var direction = Math.Sign(moveCount);
                for (var number = from; number != to; number += direction)
                    ReportStep(core.board[number], core.board[number + direction]);
            }

            return core.board[to];
        }

        /// <summary>Walks the die's value, then rides every snake and ladder that the piece comes to rest on.</summary>
        public void GetKeyTargetCells(int moveCount)
        {
            core.turnTime.picesAnimationTime += LiftTime;
            if (GetTargetCell(moveCount, runInGame: true) is not { } target)
                return;

            takeCell(target);
            for (var rides = 0; rides < maxIterations && currentCell.teleporter is { } teleporter; rides++)
                Ride(teleporter);
        }

        /// <summary>Lands on the cell and sends its occupant home, team mate or not.</summary>
        public void takeCell(Cell? nextCell)
        {
            if (nextCell is null)
                return;

            if (nextCell.currentPiece is { } victim && victim.player != player)
            {
                Animate(
                    HitTime,
                    new Event
                    {
                        type = Event.Type.takeHit,
                        hitterPiece = this,
                        target = victim,
                        startCell = nextCell,
                        endCell = victim.player.baseCells[victim.pieceIndex],
                    }
                );
                victim.GoToBase();
            }

            SetCell(nextCell);
        }

        void ReportStep(Cell from, Cell to)
        {
            Animate(
                StepTime,
                new Event
                {
                    type = Event.Type.MoveOneStep,
                    target = this,
                    startCell = from,
                    endCell = to,
                }
            );
            if (to.teleporter is { isSnake: true } snake)
                core.Emit(new Teleporter.Event { type = Teleporter.Event.Type.playerClose, teleporter = snake });
        }

        void Ride(Teleporter teleporter)
        {
            Animate(
                teleporter.isSnake ? SnakeTime : LadderTime,
                new Event
                {
                    type = teleporter.isSnake ? Event.Type.jumpWithSnake : Event.Type.jumpWithLader,
                    target = this,
                    startCell = currentCell,
                    endCell = teleporter.endCell,
                    teleporter = teleporter,
                }
            );
            takeCell(teleporter.endCell);
        }

        void Animate(int duration, Event effect)
        {
            core.turnTime.picesAnimationTime += duration;
            core.Emit(effect);
        }
    }
}
