/*
 * Builds the leaderboard replies that the tests script for the server, and reads the page number
 * back out of a request.
 */
namespace Quenbry.Tests.Player;

static class LeaderboardReplies
{
    /// <summary>
    /// Page n holds ranks 50n - 49 to 50n, cut at lastRank: page 3 with lastRank 117 has the 17
    /// ranks from 101.
    /// </summary>
    public static GlobalLeaderboardResponse Page(int page, int lastRank, string season = "s1", long endTime = long.MaxValue / 100_000) => new()
    {
        seasonInfo = new() { seasonId = season, endTime = endTime },
        myScoreAndRank = new() { userId = ServerSession.UserId, rank = lastRank },
        leaderboard = [.. Enumerable.Range(50 * page - 49, 50).Where(rank => rank <= lastRank).Select(rank => new LeaderboardEntry { rank = rank, name = $"Player {rank}" })],
    };

    public static int PageOf(ReceivedRequest request) => int.Parse(request.Target.Split("page=")[1].Split('&')[0]);

    public static Reply AsReply(this ServiceResponse response) => Reply.Ok(WireJson.Write(response));
}
