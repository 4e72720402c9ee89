namespace Pellumar.Server;

/// <summary>
/// How many linked games hold each score, as a Fenwick tree stored sparsely by node, so that a rank takes some 32 lookups
/// however many games there are. A score's place in it runs from the most points down: place 1 is <see cref="int.MaxValue"/>,
/// so the games above a score are the prefix before its place. The schema built it from the accounts.
/// </summary>
sealed partial class Transaction
{
    const long LastPlace = 1L << 32;

    /// <summary>One more than the number of linked games that have more points than this, so that ties share a rank.</summary>
    public int RankOf(int dragonPoints) => 1 + sql.Number(
        """
        WITH RECURSIVE down(node) AS (
            SELECT $1 WHERE $1 > 0
            UNION ALL
            SELECT node - (node & -node) FROM down WHERE node - (node & -node) > 0)
        SELECT coalesce(sum(games), 0) FROM board_counts WHERE node IN down
        """,
        PlaceOf(dragonPoints) - 1);

    /// <summary>Keeps the counts with a game whose score or link changes: it leaves its old score and joins its new one.</summary>
    void MoveOnBoard(int? before, int? after)
    {
        if (before == after)
        {
            return;
        }

        if (before is { } left)
        {
            Count(left, -1);
        }

        if (after is { } joined)
        {
            Count(joined, 1);
        }
    }

    void Count(int dragonPoints, int games) => sql.Run(
        """
        WITH RECURSIVE up(node) AS (
            SELECT $1
            UNION ALL
            SELECT node + (node & -node) FROM up WHERE node + (node & -node) <= $3)
        INSERT INTO board_counts (node, games) SELECT node, $2 FROM up WHERE true
        ON CONFLICT (node) DO UPDATE SET games = games + excluded.games
        """,
        PlaceOf(dragonPoints), games, LastPlace);

    static long PlaceOf(int dragonPoints) => (1L << 31) - dragonPoints;
}
