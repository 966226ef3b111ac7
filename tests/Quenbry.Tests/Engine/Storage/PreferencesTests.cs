/*
 * Checks that Preferences brings typed values back from its file, and how it gets by with damaged
 * text, misfit values, a backup and a failed write. The store is static, so the constructor opens
 * it on a fresh folder and Dispose closes it. A test plays a restart by Close and Open, or writes
 * the file by hand and then opens the folder again. Whatever PlatformLog reports meanwhile gathers
 * in one list, by which the tests tell a quiet start from a warning or an error.
 */
using Newtonsoft.Json.Linq;

namespace Quenbry.Tests.Engine;

public sealed class PreferencesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<LogEntry> log = [];

    public PreferencesTests()
    {
        // Subscribed before Open, so that entries from opening are gathered too. The event is
        // static: without the matching removal in Dispose, this list would go on filling from
        // later tests.
        PlatformLog.Logged += log.Add;
        Preferences.Open(folder.Path);
    }

    public void Dispose()
    {
        // Close still writes changes that were not saved, so it has to come before the folder is
        // removed.
        Preferences.Close();
        PlatformLog.Logged -= log.Add;
        folder.Dispose();
    }

    [Fact]
    public void Values_come_back_after_a_restart_with_their_kinds()
    {
        Preferences.SetString("date", "2026-01-02T03:04:05Z");

        // Keys are told apart by case, as the store compares them: a key from the configuration may differ from another only so.
        Preferences.SetString("Date", "other");
        Preferences.SetInt("count", int.MinValue);
        Preferences.SetFloat("whole", 2);
        Preferences.SetFloat("tenth", 0.1f);
        Preferences.SetInt("gone", 1);
        Preferences.Save();
        // Deleted after Save, so the file still holds the key at this point and only Close can
        // take it out.
        Preferences.Delete("gone");

        Preferences.Close();
        Preferences.Open(folder.Path);

        Assert.Equal(("2026-01-02T03:04:05Z", "other"), (Preferences.GetString("date"), Preferences.GetString("Date")));
        Assert.Equal(int.MinValue, Preferences.GetInt("count"));
        Assert.Equal((2f, 0.1f), (Preferences.GetFloat("whole"), Preferences.GetFloat("tenth")));
        // Kinds are not converted: the float 2 gives no int although it is whole, and the int
        // gives no text, so both calls return their fallbacks.
        Assert.Equal((7, "none"), (Preferences.GetInt("whole", 7), Preferences.GetString("count", "none")));
        Assert.False(Preferences.HasKey("gone"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1]")]
    [InlineData("""{"good": 1, "cut": """)]
    [InlineData("""{"good": 1} trailing""")]
    // Standard JSON only, as the game writes: a lenient reader would take each of these, and 010 as 8.
    [InlineData("""{"good": 010}""")]
    [InlineData("""{"good": 0x6}""")]
    [InlineData("""{"good": NaN}""")]
    [InlineData("""{"good": 1,}""")]
    [InlineData("""{'good': 1}""")]
    [InlineData("""{good: 1}""")]
    [InlineData("""{"good": 1 /* by hand */}""")]
    [InlineData("""{"good": 1, "other": [1,]}""")]
    // The reader would keep the last, and so lose the first: which one the game wrote is unknown.
    [InlineData("""{"good": 1, "good": 2}""")]
    public void A_damaged_file_is_set_aside_and_logged(string text)
    {
        File.WriteAllText(folder.File(Preferences.FileName), text);

        // The store is still open from the constructor. Opening it again must read the file as it
        // now is, not write over it first, or the copy set aside would not hold this text.
        Preferences.Open(folder.Path);

        Assert.False(Preferences.HasKey("good"));
        // Single demands exactly one entry: damage that went unreported, or was reported twice,
        // would fail here.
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
        // The word stands for 1000 arrays nested in one another. Such depth must count as one
        // misfit value, not as damage to the whole file.
        if (misfit == "deep")
            misfit = new string('[', 1000) + new string(']', 1000);
        // With two dollar signs only the doubled braces are filled in, and the single ones are
        // JSON. For example, 99999999999 is a sound number but above the largest int, 2147483647,
        // so "muted" reads as the fallback 7 while its neighbours keep their values.
        File.WriteAllText(folder.File(Preferences.FileName), $$"""{"UID": "ab-cd", "muted": {{misfit}}, "FUE_KEY.Intro": 1, "volume": 0.5}""");

        Preferences.Open(folder.Path);

        Assert.Equal(("ab-cd", 1, 0.5f), (Preferences.GetString("UID"), Preferences.GetInt("FUE_KEY.Intro"), Preferences.GetFloat("volume")));
        Assert.Equal((7, false), (Preferences.GetInt("muted", 7), Preferences.HasKey("muted")));
        Assert.Contains("muted", Assert.Single(log).Message);
        Assert.False(File.Exists(folder.File(Preferences.FileName + ".damaged")));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("with garbage after it")]
    [InlineData("with a wrong kind of UID")]
    [InlineData("cut short, after a start without a backup")]
    public void A_damaged_file_gives_way_to_its_backup_as_of_the_last_save(string damage)
    {
        Preferences.SetString("UID", "ab-cd");
        Preferences.SetInt("AudioManager.MUTE_MUSIC_KEY", 1);
        Preferences.Save();
        // Set after Save, so the backup can give it back below only if Close brings the backup up
        // to date as well.
        Preferences.SetInt("FUE_KEY.Intro", 1);
        Preferences.Close();
        var path = folder.File(Preferences.FileName);
        if (damage.EndsWith("without a backup", StringComparison.Ordinal))
        {
            // As a game from before backups were kept left it: the start and its end change nothing.
            File.Delete(SafeFile.BackupPath(path));
            // Nothing is set between Open and Close, yet a backup must exist again afterwards: the
            // file is cut in half below, and the values can then come from nowhere else.
            Preferences.Open(folder.Path);
            Preferences.Close();
        }
        var text = File.ReadAllText(path);
        // Both "cut short" cases take the last arm: half of the text lacks its closing brace. The
        // wrong kind of UID leaves sound JSON, so there the value itself must give the damage
        // away.
        File.WriteAllText(path, damage switch
        {
            "with garbage after it" => text + "}x",
            "with a wrong kind of UID" => text.Replace("\"ab-cd\"", "5", StringComparison.Ordinal),
            _ => text[..(text.Length / 2)],
        });

        Preferences.Open(folder.Path);

        Assert.Equal(("ab-cd", 1, 1), (Preferences.GetString("UID"), Preferences.GetInt("AudioManager.MUTE_MUSIC_KEY"), Preferences.GetInt("FUE_KEY.Intro")));
        // Another restart shows that the account is still there after the recovery, not only in
        // the memory of the run that recovered it.
        Preferences.Close();
        Preferences.Open(folder.Path);
        Assert.Equal("ab-cd", Preferences.GetString("UID"));
        Assert.All(log, entry => Assert.Equal(LogKind.Warning, entry.Kind));
    }

    /// <summary>Files that hold no account, beside a backup that does.</summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"a": "b", "a": "b"}""")]
    [InlineData("""{"AudioManager.MUTE_MUSIC_KEY": 0}""")]
    [InlineData("""{"UID": "", "AudioManager.MUTE_MUSIC_KEY": 0}""")]
    [InlineData("""{"UID": 5}""")]
    public void A_file_without_the_text_that_it_must_hold_gives_way_to_a_backup_that_holds_it(string text)
    {
        Preferences.SetString("UID", "ab-cd");
        Preferences.SetInt("AudioManager.MUTE_MUSIC_KEY", 1);
        Preferences.Close();
        var path = folder.File(Preferences.FileName);
        File.WriteAllText(path, text);

        Preferences.Open(folder.Path);
        // Needed after Open for the files that are sound JSON but have no UID or an empty one,
        // since reading alone finds no fault with them. The doubled key and the number as UID are
        // kinds of damage that opening notices by itself.
        Preferences.GiveWayToBackupWithout("UID");

        // The file is replaced whole, not filled up: where it says 0 for the music key, the 1 of
        // the backup must win.
        Assert.Equal(("ab-cd", 1), (Preferences.GetString("UID"), Preferences.GetInt("AudioManager.MUTE_MUSIC_KEY")));
        Assert.Equal(text, File.ReadAllText(path + ".damaged"));
        Preferences.Close();
        // Closing must leave the account in both copies, so that the next damage to either one
        // still finds it in the other.
        Assert.All([path, SafeFile.BackupPath(path)], copy => Assert.Contains("\"UID\": \"ab-cd\"", File.ReadAllText(copy)));
    }

    /// <summary>A file that may be the one written last, with the backup beside it, and what both hold after a start.</summary>
    public static TheoryData<string, string?, string> FilesThatStand => new()
    {
        // The account, without the keys that came after it.
        { """{"UID": "ab-cd"}""", """{"UID": "ab-cd", "DEVICE_ID": "f00d", "FUE_KEY.Intro": 1}""", """{"UID": "ab-cd", "DEVICE_ID": "f00d", "FUE_KEY.Intro": 1}""" },

        // An install that never had an account, and one whose backup is gone.
        { """{"DEVICE_ID": "f00d"}""", """{"DEVICE_ID": "f00d", "FUE_KEY.Intro": 1}""", """{"DEVICE_ID": "f00d", "FUE_KEY.Intro": 1}""" },
        { "{}", null, "{}" },
    };

    [Theory]
    [MemberData(nameof(FilesThatStand))]
    public void A_file_that_holds_the_text_or_has_no_backup_that_does_stands_with_what_it_lacks_read_from_the_backup(string text, string? backup, string after)
    {
        var path = folder.File(Preferences.FileName);
        File.WriteAllText(path, text);
        if (backup is not null)
            File.WriteAllText(SafeFile.BackupPath(path), backup);

        Preferences.Open(folder.Path);
        Preferences.GiveWayToBackupWithout("UID");
        // A key that neither copy has yet: it must reach both of them on Close, next to whatever
        // was read from the backup.
        Preferences.SetInt("AudioManager.MUTE_MUSIC_KEY", 1);
        Preferences.Close();

        Assert.False(File.Exists(path + ".damaged"));
        // Compared as JSON trees, in which neither the layout nor the order of the keys counts; a
        // key taken from the backup may thus stand anywhere.
        var expected = JObject.Parse(after);
        expected["AudioManager.MUTE_MUSIC_KEY"] = 1;
        foreach (var copy in new[] { path, SafeFile.BackupPath(path) })
            Assert.True(JToken.DeepEquals(expected, JObject.Parse(File.ReadAllText(copy))), File.ReadAllText(copy));
    }

    [Theory]
    [InlineData("UID", "\"ab-cd\"", "5")]
    [InlineData("AudioManager.MUTE_MUSIC_KEY", "1", "\"1\"")]
    public void A_spoilt_backup_leaves_a_sound_file_alone(string key, string good, string spoilt)
    {
        Preferences.SetString("UID", "ab-cd");
        Preferences.SetInt("AudioManager.MUTE_MUSIC_KEY", 1);
        Preferences.Close();
        var backup = SafeFile.BackupPath(folder.File(Preferences.FileName));
        // Matches the text as the store lays it out, with one space after the colon. The backup
        // stays sound JSON, but one value is of the wrong kind, such as 5 for the UID.
        File.WriteAllText(backup, File.ReadAllText(backup).Replace($"\"{key}\": {good}", $"\"{key}\": {spoilt}", StringComparison.Ordinal));

        // The first start must take nothing from the spoilt backup; the second shows that the
        // Close in between has not carried the spoilt value into the file.
        for (var start = 0; start < 2; start++)
        {
            Preferences.Open(folder.Path);
            Assert.Equal(("ab-cd", 1), (Preferences.GetString("UID"), Preferences.GetInt("AudioManager.MUTE_MUSIC_KEY")));
            // Writes 0 and then 1, so that each start leaves a change behind for Close to write.
            Preferences.SetInt("FUE_KEY.Intro", start);
            Preferences.Close();
        }
    }

    /// <summary>Standard JSON has no such number, so the file could not hold it and still be read.</summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_number_beyond_standard_json_is_refused_and_the_value_kept(float value)
    {
        Preferences.SetFloat("volume", 0.5f);

        // The exception must come before the store changes, as 0.5 is still expected after the
        // restart. A refusal is the caller's to handle and leaves no log entry.
        Assert.Throws<ArgumentOutOfRangeException>(() => Preferences.SetFloat("volume", value));
        Preferences.Close();
        Preferences.Open(folder.Path);

        Assert.Equal(0.5f, Preferences.GetFloat("volume"));
        Assert.Empty(log);
    }

    [Fact]
    public void A_failed_save_is_logged_and_made_up_for_by_the_next()
    {
        Preferences.SetInt("muted", 1);
        // What SafeFile remembers of failures it has logged is shared by the whole test run, and
        // could otherwise keep the entry expected below from being logged.
        SafeFile.ForgetLoggedFailures();
        // Only this save fails: the hook throws before the first step, and its disposal lets the
        // next save through.
        using (FileSteps.Failing(new IOException("The disk is full.")))
            Preferences.Save();
        // Nothing is set between the two saves, so the store must remember by itself that the
        // value has not reached the file.
        Preferences.Save();

        Preferences.Open(folder.Path);

        Assert.Equal(1, Preferences.GetInt("muted"));
        Assert.Equal(LogKind.Error, Assert.Single(log).Kind);
    }
}
