/*
 * Runs the level loader in a game session whose network is LevelServer, a message handler that
 * answers at once and notes the file names asked for. TotalMoves marks where a level came from:
 * tests cache a level of 1 move, and the server sends 5 unless told otherwise. The constructor
 * steps the session for a second, picks level index 40 and then clears the notes, so requests made
 * during start-up are not counted.
 */
using System.Net;
using Quenbry.Offline;

namespace Quenbry.Tests.Config;

public sealed class LevelLoaderTests : IDisposable
{
    const string Address = "https://levels.example/";

    // Far past what the lobby fetches by itself.
    const int Index = 40;

    readonly LevelServer server = new();
    readonly GameSession session;
    readonly ILevelLoader loader;

    public LevelLoaderTests()
    {
        session = new(options: OfflineServices.CreateOptions() with { BuildInfo = new() { baseLevelsUrl = Address } }, network: server);
        session.StepSeconds(1);
        loader = GameEngine.GetService<ILevelLoader>();
        loader.SetNextLevel(Index);
        server.Asked.Clear();
    }

    /// <summary>
    /// File numbers are one above the index, so index 40 is 41.json.
    /// </summary>
    string CachedFile => Path.Combine(session.DataFolder, "Levels", "41.json");

    /// <summary>
    /// Null when the loader has no readable level for the current index.
    /// </summary>
    int? Moves => loader.GetCurrentLevelSettings(GameSession.Config).settings?.TotalMoves;

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_cached_level_is_refreshed_once_after_each_start()
    {
        SafeFile.Write(CachedFile, Level(moves: 1));
        Prep();
        server.Text = Level(moves: 9);
        // The server now offers 9 moves, but this second Prep asks for nothing, so the 5 from the
        // first download stays.
        Prep();

        Assert.Equal(["41.json"], server.Asked);
        Assert.Equal(LevelServer.Moves, Moves);
    }

    [Theory]
    [InlineData(HttpStatusCode.NotFound, "", "Unable to download level at " + Address + "41.json")]
    [InlineData(HttpStatusCode.OK, "<html>Sign in to this network</html>", "is not playable")]
    [InlineData(HttpStatusCode.OK, "{}", "Rows and Columns must be from 1 to 64")]
    [InlineData(HttpStatusCode.NotModified, "", null)]
    public void A_download_that_brings_no_level_leaves_the_cached_one_to_be_played(HttpStatusCode status, string text, string? error)
    {
        SafeFile.Write(CachedFile, Level(moves: 1));
        (server.Status, server.Text) = (status, text);
        if (error is not null)
            session.Expect(error);
        Prep();

        Assert.Equal(1, Moves);
        // Not Modified leaves the cached level in use without the fallback message; the three
        // answers that count as errors do log it.
        Assert.Equal(error is not null, session.HasLogged("Added level from local cache"));
    }

    [Fact]
    public void A_cached_file_that_does_not_read_counts_as_absent()
    {
        Prep();
        // A file cut to 100 characters is fetched again even though this session has already
        // downloaded the level, which a readable one would not be.
        File.WriteAllText(CachedFile, Level(moves: 1)[..100]);
        Assert.Null(Moves);

        Prep();
        Assert.Equal(LevelServer.Moves, Moves);
    }

    [Fact]
    public void A_level_that_the_disk_will_not_take_can_still_be_played()
    {
        // A folder in the file's place makes the write fail, so the level played cannot have come
        // from the disk.
        Directory.CreateDirectory(CachedFile);
        session.Expect("41.json");
        Prep();

        Assert.Equal(LevelServer.Moves, Moves);
    }

    [Fact]
    public void A_win_at_the_last_level_index_stays_there_and_is_still_saved()
    {
        loader.SetNextLevel(SaveCheck.LastLevelIndex);
        loader.IncrementLevel();
        session.Step();

        Assert.Equal(SaveCheck.LastLevelIndex, loader.CurrentLevelIndex);
        Assert.Equal(SaveCheck.LastLevelIndex, (int)Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(PlayerManager.SaveDataFile))["CurrentLevel"]!);
    }

    [Theory]
    [InlineData(SaveCheck.LastLevelIndex)]
    [InlineData(SaveCheck.LastLevelIndex + 1)]
    [InlineData(int.MaxValue)]
    public void Near_the_top_of_the_range_every_level_fetched_or_moved_on_to_has_a_number(int index)
    {
        Assert.Equal(index <= SaveCheck.LastLevelIndex, loader.IsValidLevel(index, GameSession.Config));
        // The two indexes past the top are brought back to the last one, which is why first is the
        // same in all three cases.
        loader.SetNextLevel(index);
        var first = loader.CurrentLevelIndex;
        // Asked for more than the index leaves room for, it fetches no level past the last number.
        loader.CacheNextLevels(ILevelLoader.LevelsToCache + 2, GameSession.Config);
        session.StepSeconds(1);
        loader.IncrementLevel();

        // The files of the levels after the current one, each by a number that a level can have; a win at the top stays there.
        Assert.Equal(Enumerable.Range(1, ILevelLoader.LevelsToCache).Select(ahead => $"{checked(first + ahead)}.json"), server.Asked);
        Assert.Equal((SaveCheck.LastLevelIndex, SaveCheck.LastLevelIndex), (first, loader.CurrentLevelIndex));
    }

    [Fact]
    public void The_next_levels_are_fetched_in_order_past_any_that_fails()
    {
        session.Expect("Unable to download level");
        server.Status = HttpStatusCode.NotFound;
        // The run begins with the current level's own file, 41. IncrementLevel follows before any
        // frame is stepped, and the files asked for do not shift with it.
        loader.CacheNextLevels(3, GameSession.Config);
        loader.IncrementLevel();
        session.StepSeconds(1);

        Assert.Equal(["41.json", "42.json", "43.json"], server.Asked);
        Assert.Equal(Index + 1, GameSession.Save.CurrentLevel);
    }

    static string Level(int moves)
    {
        var level = BoardText.Level(". . / . .");
        level.TotalMoves = moves;
        return LevelFile.Write(level);
    }

    void Prep() => session.Run(loader.Prep(GameSession.Config));

    sealed class LevelServer : HttpMessageHandler
    {
        public const int Moves = 5;

        public List<string> Asked { get; } = [];

        public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

        public string Text { get; set; } = Level(Moves);

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Asked.Add(request.RequestUri!.Segments[^1]);
            // A response's content can be disposed of once it is read, so each request gets a new
            // one, built from the Status and Text of that moment.
            return Task.FromResult(new HttpResponseMessage(Status) { Content = new StringContent(Text) });
        }
    }
}
