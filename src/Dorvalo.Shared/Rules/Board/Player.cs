using QelStandalone.Core.ClientMessage;

namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    /// <summary>One seat of the match.</summary>
    public class Player
    {
        public int remain_warnings = maxWarnings;

        /// <summary>In a master the time-outs so far; in a replica the warnings that the last change took.</summary>
        public int warnings_changes;
        public readonly Piece[] pieces;

        /// <summary>The seat, 0 to 3.</summary>
        public int role;
        public readonly Cell[] baseCells;
        public readonly Cell?[] pathCells;
        public string? userId;
        public readonly GameLogic core;

        /// <summary>False once the seat was kicked.</summary>
        public bool is_alive = true;
        public int tokens;
        public int teamId = NoTeam;

        public Player(int role, int pieceCount, GameLogic core)
        {
            this.role = role;
            this.core = core;
            pathCells = core.board.mainCells;
            baseCells = new Cell[pieceCount];
            pieces = new Piece[pieceCount];
            for (var i = 0; i < pieceCount; i++)
            {
                baseCells[i] = new Cell(0, isBase: true, isEnd: false, tlp: null);
                pieces[i] = new Piece(this, i, baseCells[i]);
            }
        }

        /// <summary>The piece that the dice move.</summary>
        public Piece Piece => pieces[^1];

        public State getState() =>
            new()
            {
                id = role,
                cell_idx = Piece.currentCell.index,
                remain_warning = remain_warnings,
                is_alive = is_alive,
                tokens = tokens,
                teamId = teamId,
                role = role,
            };

        /// <exception cref="InvalidDataException">The record is malformed; the player is unchanged.</exception>
        public void setState(State r)
        {
            SnapshotCheck.Seat(r);
            teamId = r.teamId;
            role = r.role;
            Piece.SetCell(core.board[r.cell_idx]);

            if (r.remain_warning != remain_warnings)
            {
                warnings_changes = remain_warnings - r.remain_warning;
                remain_warnings = r.remain_warning;
                core.handler?.changeWarnning(role);
            }

            if (is_alive && !r.is_alive)
            {
                is_alive = false;
                core.handler?.onKickPlayer(this);
            }

            // Last, so that the record overrides whatever the piece picked up on being placed.
            tokens = r.tokens;
        }

        public class State : SerilizableObject
        {
            /// <summary>The seat. Writers set <see cref="role"/> to the same number.</summary>
            public int id;

            /// <summary>0 for a piece at home.</summary>
            public int cell_idx;
            public int remain_warning = maxWarnings;
            public bool is_alive = true;
            public int tokens;
            public int teamId = NoTeam;
            public int role = NoSeat;
        }
    }
}
