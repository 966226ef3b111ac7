namespace Quenbry.Offline;

/// <summary>The other players of a season. The week seeds them, so they hold still until it ends.</summary>
static class SimulatedRivals
{
    // With the player they fill exactly the three pages that the leaderboard opens with.
    const int Count = 3 * LeaderboardManager.ENTRIES_PRE_PAGE - 1;

    const double TopScore = 24_000;
    const double BottomScore = 120;

    static readonly string[] Moods =
        ["Sunny", "Brave", "Cosy", "Dizzy", "Jolly", "Lucky", "Misty", "Nimble", "Perky", "Quiet", "Rosy", "Sleepy", "Tiny", "Witty", "Zesty", "Merry"];

    static readonly string[] Things =
        ["Acorn", "Berry", "Button", "Clover", "Comet", "Maple", "Mango", "Muffin", "Noodle", "Olive", "Pebble", "Pepper", "Poppy", "Puddle", "Waffle", "Willow"];

    public static IEnumerable<LeaderboardEntry> For(Season season, string[] avatars)
    {
        var random = new CopyableConsistantRandom(season.Week);
        var names = Moods.SelectMany(mood => Things.Select(thing => $"{mood} {thing}")).OrderBy(_ => random.Next()).Take(Count).ToList();

        // Scores fall by a steady ratio, so a first win passes a few rivals and the top takes a week's play.
        return names.Select((name, place) => new LeaderboardEntry
        {
            userId = $"rival-{place}",
            name = name,
            avatar = avatars.Length > 0 ? avatars[random.Next(avatars.Length)] : "",
            score = (long)(TopScore * Math.Pow(BottomScore / TopScore, (place + random.NextDouble()) / Count)),
        });
    }
}
