/*
 * Checks the lobby's profile and settings popups by clicking through them in a headless game. The
 * profile test runs against a scripted server and counts the requests that reach it, since what
 * matters is what gets sent. The settings tests compare the switches with the audio service, and
 * the offered links with the pages the game asked to open.
 */
using static Quenbry.Harness.HeadlessHost;

namespace Quenbry.Tests.Lobby;

public sealed class ProfileAndSettingsTests
{
    [Fact]
    public void The_profile_shows_the_statistics_in_order_and_keeps_only_a_saved_new_avatar()
    {
        using var session = new ServerSession();
        var game = session.Start();
        var sheets = GameSession.Config.CMS_Config;
        // Seven rows in reverse, so that the sheet's own order cannot pass for the right one; they
        // fill rows of 3, 3 and 1.
        sheets.PlayerStatsVO = [.. sheets.PlayerStatsVO.Take(7).Reverse()];
        // Shown as "1,234": the fraction is cut off, not rounded up to 1,235.
        GameSession.Save.PlayerGameStats["Score"] = 1234.9;

        game.ClickIcon("avatars/placeholder");
        game.Step();
        Assert.Equal([3, 3, 1], AllShown<PlayerProfileStatsRowView>().Select(row => AllShown<PlayerProfileStatsView>(row).Count()));
        Assert.True(ShowsText("1,234", AllShown<PlayerProfileStatsView>().First()) && ShowsText("1/2026") && ShowsText("Guest-abcdef"));

        // The owl is dropped by closing and the placeholder is the avatar already worn, so neither
        // may send anything; only the fox leads to the single request checked below.
        foreach (var (avatar, saves) in ((string, bool)[])[("owl", false), ("placeholder", true), ("fox", true)])
        {
            game.ClickIcon("icons/edit");
            game.StepSeconds(0.5f);
            game.ClickIcon("avatars/" + avatar);
            if (saves)
                game.Click("Save");
            else
                game.ClickIcon("icons/close");
        }
        game.ClickIcon("icons/close");
        session.Settle();

        Assert.Contains("ProfileImage_Fox", Assert.Single(session.RequestsTo($"POST /user/{ServerSession.UserId}/profile")).Body);
        Assert.Equal(CurrentViewEnum.HOME, game.WaitFor<LobbyHUD>().CurrentView);
        Assert.Contains(AllShown<Image>(), image => image.Sprite == Art.Sprite("avatars/fox"));
    }

    [Fact]
    public void The_settings_switch_the_sound_and_copy_the_id()
    {
        using var game = new GameSession();
        var audio = GameEngine.GetService<AudioManager>();
        game.ClickIcon("icons/gear");

        game.Click(Switches()[0]);
        game.Click(Switches()[2]);
        game.ClickIcon("icons/copy");
        // Closed and opened again, so that the switches must get their state from what was kept
        // and not from the old popup.
        game.ClickIcon("icons/close");
        game.ClickIcon("icons/gear");

        Assert.Equal((true, false), (audio.IsMusicMuted, audio.IsSfxMuted));
        Assert.Equal([false, true, true, true], Switches().Select(toggle => toggle.IsOn));
        Assert.Equal(GameEngine.GetService<PlayerManager>().UserId, game.Clipboard);

        // Looked up anew at each call, because the popup is replaced in between.
        static CustomToggleComponent[] Switches() => [.. AllShown<CustomToggleComponent>()];
    }

    /// <summary>
    /// Only the address with a web scheme gets a button; a file, a path, a bare host name and an
    /// empty value get none, and no page opens.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void Only_a_web_address_is_offered_and_opened(string address, bool opens)
    {
        using var game = new GameSession();
        var sheets = GameSession.Config.CMS_Config;
        sheets.SettingsVO = [.. sheets.SettingsVO, new SettingVO { Id = "PrivacyPageUrl", Value = address }];
        // Runs again after the row is added, so that the sheets take it in.
        sheets.Init();

        game.ClickIcon("icons/gear");
        var popup = game.WaitFor<SettingsModal>();
        Assert.Equal(opens ? ["Privacy"] : [], AllShown<Button>(popup).Select(button => button.Label?.Text).Where(text => text is "Privacy" or "Support" or "Terms" or "Account"));
        if (opens)
            game.Click("Privacy");

        Assert.Equal(opens ? [address] : [], game.OpenedPages.Select(page => page.OriginalString));
    }
}
