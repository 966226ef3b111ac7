namespace Quenbry.Tests.Engine;

public sealed class PreferencesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<LogEntry> log = [];

    public PreferencesTests()
    {
        PlatformLog.Logged += log.Add;
        Preferences.Open(folder.Path);
    }

    public void Dispose()
    {
        Preferences.Close();
        PlatformLog.Logged -= log.Add;
        folder.Dispose();
    }

    [Fact]
    public void Values_come_back_after_a_restart_with_their_kinds()
    {
        Preferences.SetString("date", "2026-01-02T03:04:05Z");
        Preferences.SetInt("count", int.MinValue);
        Preferences.SetFloat("whole", 2);
        Preferences.SetFloat("tenth", 0.1f);
        Preferences.SetFloat("odd", float.NaN);
        Preferences.SetInt("gone", 1);
        Preferences.Save();
        Preferences.Delete("gone");

        Preferences.Close();
        Preferences.Open(folder.Path);

        Assert.Equal("2026-01-02T03:04:05Z", Preferences.GetString("date"));
        Assert.Equal(int.MinValue, Preferences.GetInt("count"));
        Assert.Equal((2f, 0.1f, float.NaN), (Preferences.GetFloat("whole"), Preferences.GetFloat("tenth"), Preferences.GetFloat("odd")));
        Assert.Equal((7, "none"), (Preferences.GetInt("whole", 7), Preferences.GetString("count", "none")));
        Assert.False(Preferences.HasKey("gone"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1]")]
    [InlineData("""{"good": 1, "cut": """)]
    [InlineData("""{"good": 1} trailing""")]
    public void A_damaged_file_is_set_aside_and_logged(string text)
    {
        File.WriteAllText(folder.File(Preferences.FileName), text);

        Preferences.Open(folder.Path);

        Assert.False(Preferences.HasKey("good"));
        Assert.Equal(LogKind.Warning, Assert.Single(log).Kind);
        Assert.Equal(text, File.ReadAllText(folder.File(Preferences.FileName + ".damaged")));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("true")]
    [InlineData("99999999999")]
    [InlineData("-99999999999999999999999")]
    [InlineData("[1, 2]")]
    [InlineData("""{"nested": {"deeper": 1}}""")]
    [InlineData("deep")]
    public void A_value_of_another_kind_reads_as_its_fallback_and_the_rest_is_kept(string misfit)
    {
        if (misfit == "deep")
            misfit = new string('[', 1000) + new string(']', 1000);
        File.WriteAllText(folder.File(Preferences.FileName), $$"""{"UID": "ab-cd", "muted": {{misfit}}, "FUE_KEY.Intro": 1, "volume": 0.5}""");

        Preferences.Open(folder.Path);

        Assert.Equal(("ab-cd", 1, 0.5f), (Preferences.GetString("UID"), Preferences.GetInt("FUE_KEY.Intro"), Preferences.GetFloat("volume")));
        Assert.Equal((7, false), (Preferences.GetInt("muted", 7), Preferences.HasKey("muted")));
        Assert.Contains("muted", Assert.Single(log).Message);
        Assert.False(File.Exists(folder.File(Preferences.FileName + ".damaged")));
    }

    [Fact]
    public void A_failed_save_is_logged_and_made_up_for_by_the_next()
    {
        Preferences.SetInt("muted", 1);
        SafeFile.HasFailed = false;
        using (FileSteps.Failing(new IOException("The disk is full.")))
            Preferences.Save();
        Preferences.Save();

        Preferences.Open(folder.Path);

        Assert.Equal(1, Preferences.GetInt("muted"));
        Assert.Equal(LogKind.Error, Assert.Single(log).Kind);
    }
}
