using Newtonsoft.Json;
using Quenbry.Offline;

namespace Quenbry.Harness;

public enum Damage { None, Level, Config, Save, Preferences, Replies }

/// <summary>The monkey at the real game, perhaps with one of its inputs damaged. The same run always takes the same course.</summary>
public sealed record StressRun(Damage Damage, int Seed, TimeSpan GameTime)
{
    /// <summary>Answers what went wrong, or null. Damage may be reported with errors, but nothing may throw, stick or be lost.</summary>
    public string? Play()
    {
        using var folder = new TempFolder();
        var mutator = new Mutator(Seed, Read);
        try
        {
            var level = Damage == Damage.None && Seed % 2 == 1 ? 0 : LeaveProgress(folder);
            DamageFiles(folder, mutator);
            using var network = new TamperedNetwork(Damage switch { Damage.Level => "/levels/", Damage.Replies => "/gateway/", _ => null }, mutator, Seed);
            using var game = new GameSession(folder.Path, TamperedNetwork.Options, network, seed: Seed, boots: false) { AllowsErrors = Damage != Damage.None };
            // A setting that does not convert is reported together with the converter's exception.
            game.Expect("GetSetting");
            game.Boot();
            if (Damage != Damage.Save && GameSession.Save.CurrentLevel < level)
                return "Progress was lost.";

            var monkey = new Monkey(game, Seed);
            if (Damage != Damage.None)
                Tour(game, monkey);
            monkey.Play(GameTime);
            return null;
        }
        catch (Exception failure)
        {
            return $"{failure}\nChanges: {string.Join("; ", mutator.Changes.TakeLast(100))}";
        }
    }

    /// <summary>Opens every page and the level, which a short spell of the monkey might miss.</summary>
    static void Tour(GameSession game, Monkey monkey)
    {
        foreach (var view in (CurrentViewEnum[])[CurrentViewEnum.STORE, CurrentViewEnum.LEADERBOARD, CurrentViewEnum.PROFILE, CurrentViewEnum.BUILD])
        {
            monkey.GoHome();
            game.WaitFor<LobbyHUD>().SetView(view);
            game.StepSeconds(0.5f);
        }

        monkey.GoHome();
        game.WaitFor<LobbyHUD>().LoadNextLevel();
        game.StepSeconds(2);
        monkey.PlayMoves(20);
    }

    void Read(string text) => _ = Damage switch
    {
        Damage.Level => LevelFile.Read(text),
        Damage.Config => CMSConfig.Parse(text),
        Damage.Save => JsonConvert.DeserializeObject<PlayerSaveData>(text),
        _ => (object)text,
    };

    /// <summary>Leaves the files of a player some way into the game, and answers the index of the next level.</summary>
    int LeaveProgress(TempFolder folder)
    {
        using var game = new GameSession(folder.Path);
        var random = new Random(Seed);
        var level = random.Next(1, 70);
        LobbyDriver.BuildStages(random.Next(9));
        LobbyDriver.SetAmount(InventoryUtils.StarsSKU, random.Next(12));
        LobbyDriver.SetAmount(GameSession.Config.CoinsSKU, random.Next(5000));
        GameEngine.GetService<ILevelLoader>().SetNextLevel(level);
        game.ReloadLobby();
        return level;
    }

    void DamageFiles(TempFolder folder, Mutator mutator)
    {
        var (source, name) = Damage switch
        {
            Damage.Config => (Path.Combine(AppContext.BaseDirectory, "content", "config", "game_config.json"), "game_config.json"),
            Damage.Save => (null, "player.json"),
            Damage.Preferences => (null, Seed % 2 == 0 ? Preferences.FileName : Directory.GetFiles(folder.File("Offline")).Min()),
            _ => (null, null),
        };
        if (name is not null)
            SafeFile.Write(folder.File(name), mutator.Mutate(File.ReadAllText(source ?? folder.File(name))));

        // A cached copy would stand in for every level that is refused.
        if (Damage == Damage.Level && Seed % 2 == 0)
            Directory.Delete(folder.File("Levels"), recursive: true);
    }

    /// <summary>The offline servers under another name, with most replies below one path damaged on their way.</summary>
    sealed class TamperedNetwork(string? path, Mutator mutator, int seed) : DelegatingHandler(new OfflineNetwork(new HttpClientHandler()))
    {
        const string Root = "https://tampered.invalid";

        readonly Random random = new(seed);

        public static GameOptions Options => OfflineServices.CreateOptions() with
        {
            BuildInfo = new BuildInfo { baseGatewayUrl = $"{Root}/gateway/", baseCmsUrl = $"{Root}/cms/", baseLevelsUrl = $"{Root}/levels/" },
        };

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var target = request.RequestUri?.PathAndQuery ?? "";
            request.RequestUri = new($"https://{BuildInfo.OFFLINE_HOST}{target}");
            var response = await base.SendAsync(request, cancellationToken);
            if (path is not null && target.StartsWith(path, StringComparison.Ordinal) && random.Next(4) > 0)
                response.Content = new StringContent(mutator.Mutate(await response.Content.ReadAsStringAsync(cancellationToken)));
            return response;
        }
    }
}
