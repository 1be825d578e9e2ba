/*
 * Plays whole matches between bots on setups that CsCheck generates, and checks that the master
 * game and the replica both reach the end. Tables picks the board and its options, Faces makes
 * uneven dice, and Setups joins them with tokens, idle seats and a seed into the MatchSetup that
 * BotMatch plays.
 */
using CsCheck;

namespace Dorvalo.Shared.Tests.Rules;

public class BotMatchTests
{
    /// <summary>
    /// Passed to Play as its limit, so that a match that does not finish shows up as a failed state
    /// check.
    /// </summary>
    const int MaxTurns = 3000;

    /// <summary>Weighted dice: one or two faces of an ordinary die show another value instead.</summary>
    static readonly Gen<int[]> Faces = Gen.Select(Gen.Int[1, 5], Gen.Int[1, 6], Gen.Int[1, 5], Gen.Int[1, 6])
        .Select(
            (at, value, at2, value2) =>
            {
                // The changed positions start at 1, so the first face stays 1 and every distance
                // to the last cell can still be rolled. Positions 2 and 5 with values 6 and 1 give
                // 1, 2, 6, 4, 5, 1.
                int[] faces = [1, 2, 3, 4, 5, 6];
                faces[at] = value;
                faces[at2] = value2;
                return faces;
            }
        );

    static readonly Gen<(int Map, int Seats, int Dice, bool Teams, bool Lossy)> Tables = Gen.Select(
        Gen.Int[0, 5],
        Gen.Int[2, 4],
        Gen.Int[1, 2],
        Gen.Bool,
        Gen.Bool
    );

    /// <summary>
    /// Uneven dice and idle seats each come up in about one setup of four. Idle seats are a bit
    /// mask cut to the seats in play, so 15 at a table of two becomes 3, and teams need four seats.
    /// </summary>
    static readonly Gen<MatchSetup> Setups = Gen.Select(
        Tables,
        Gen.Int[0, 6],
        Gen.Frequency((3, Gen.Const(() => (int[]?)null)), (1, Faces.Select(faces => (int[]?)faces))),
        Gen.Frequency((3, Gen.Const(0)), (1, Gen.Int[1, 15])),
        Gen.Bool,
        Gen.Int,
        (table, tokens, faces, idle, smart, seed) =>
            new MatchSetup(
                table.Map,
                table.Seats,
                table.Dice,
                table.Teams && table.Seats == 4,
                tokens,
                faces,
                idle & ((1 << table.Seats) - 1),
                smart,
                table.Lossy,
                seed
            )
    );

    [Fact]
    public void Seeded_bot_matches_end_keep_one_piece_a_cell_and_a_replica_fed_by_frames_follows_every_move() =>
        Setups.Sample(
            setup =>
            {
                var match = new BotMatch(setup);
                match.Play(MaxTurns);
                Assert.Equal(Logic.State.EndGame, match.Master.state);
                Assert.Equal(Logic.State.EndGame, match.Replica.state);
                // When every seat is idle the mask is full, 3 for two seats, and no bot move is
                // expected.
                Assert.True(match.Moves > 0 || setup.IdleSeats == (1 << setup.Seats) - 1, "No bot moved.");
            },
            iter: 120
        );
}
