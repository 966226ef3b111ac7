/*
 * Answers the leaderboard requests of one player: a page of the standings, and the claim of a
 * finished season. Both rank the player through Standings, which rebuilds the table from the
 * stored score and the simulated rivals on each call. A claim pays by rank and then forgets that
 * season's score.
 */
namespace Quenbry.Offline;

sealed partial class GameServer
{
    const string SeasonDescription = "Win levels to climb this week's ranking. Your rivals are simulated players.";

    /// <summary>
    /// The first arm that fits wins, so rank 3 earns 600, rank 50 earns 200 and rank 51 earns 100.
    /// </summary>
    static int CoinsForRank(long rank) => rank switch
    {
        1 => 1000,
        <= 3 => 600,
        <= 10 => 400,
        <= 50 => 200,
        _ => 100,
    };

    ServiceResponse Claim(User user, string seasonId)
    {
        if (seasonId == Season.Current.Id)
            return Refuse(ServiceErrorCodes.GENERAL_ERROR, "The season is still running");

        // A season without a score, or one that was claimed before, still moves the player on to the current one.
        var claim = new ClaimLeaderboardResponse { currentSeason = LeaderboardPage(user, 1) };
        if (user.ScoreIn(seasonId) > 0 && Season.Find(seasonId) is { } season)
        {
            var rank = Standings(user, season).First(entry => entry.userId == user.Info.userId).rank;
            claim.reward = new() { economyItem = content.Config.GetSettings<string>("CoinsSKU") ?? "", amount = CoinsForRank(rank) };
        }

        // This makes a reward payable once: a repeated claim finds a score of 0. It has to follow
        // the ranking above, which reads the score.
        user.SeasonScores.Remove(seasonId);
        return claim;
    }

    GlobalLeaderboardResponse LeaderboardPage(User user, int page)
    {
        var season = Season.Current;
        var standings = Standings(user, season);
        var own = standings.First(entry => entry.userId == user.Info.userId);
        // A page below 1 or past the last chunk gives an empty list, while the player's own rank
        // is still filled in.
        return new()
        {
            seasonInfo = new()
            {
                seasonId = season.Id,
                startTime = season.Start.ToUnixMillis(),
                endTime = season.End.ToUnixMillis(),
                rankBy = PlayerSaveData.ScoreStat,
                description = SeasonDescription,
            },
            myScoreAndRank = new() { userId = own.userId, score = own.score, rank = own.rank },
            leaderboard = [.. standings.Chunk(LeaderboardManager.ENTRIES_PRE_PAGE).ElementAtOrDefault(page - 1) ?? []],
        };
    }

    List<LeaderboardEntry> Standings(User user, Season season)
    {
        var own = new LeaderboardEntry { userId = user.Info.userId, name = user.Info.name, avatar = user.Info.avatar, score = user.ScoreIn(season.Id) };
        string[] avatars = [.. content.Config.AssetManifestVO.Select(row => row.Id).Where(id => id.StartsWith(PlayerManager.AvatarPrefix) && id != PlayerManager.PlaceholderAvatar)];

        // The sort is stable and the player is prepended, so on equal scores the player ranks
        // above the rival.
        var standings = SimulatedRivals.For(season, avatars).Prepend(own).OrderByDescending(entry => entry.score).ToList();
        foreach (var (index, entry) in standings.Index())
            entry.rank = index + 1;
        return standings;
    }
}
