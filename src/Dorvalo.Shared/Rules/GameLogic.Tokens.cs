namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    public int generateObjectId() => generator++;

    /// <summary>A token for cell <paramref name="v"/> that <see cref="addToken"/> has yet to put on the board.</summary>
    /// <param name="tid">Its id, or -1 for a fresh one.</param>
    public TokenItem generateToken(int v, int tid) => new(this, board[v]) { id = tid == -1 ? generateObjectId() : tid };

    public void addToken(TokenItem t)
    {
        t.currentCell.tokens.Add(t);
        tokens[t.id] = t;
        Emit(
            new TokenItem.Event
            {
                type = TokenItem.Event.Type.Create,
                token = t,
                inCell = t.currentCell,
            }
        );
    }

    public void removeToken(int tid)
    {
        if (tokens.Remove(tid, out var token))
            token.currentCell.tokens.Remove(token);
    }
}
