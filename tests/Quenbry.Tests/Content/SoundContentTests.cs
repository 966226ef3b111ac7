/*
 * Compares the clip ids that the game can ask for with the rows of the audio manifest, and the
 * rows with the sound files. Ids are gathered from constants, source text and skeleton events, and
 * WithoutRow reduces them to those that no row covers. The rows come straight from the JSON file,
 * so no session is needed.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Quenbry.Tests.Content;

/// <summary>The game passes over an unknown clip id in silence, so only these checks would notice one.</summary>
public partial class SoundContentTests
{
    static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "content");

    static readonly AudioManifestVO[] Rows =
        JObject.Parse(File.ReadAllText(Path.Combine(ContentFolder, "config", "game_config.json")))[nameof(AudioManifestVO)]!.ToObject<AudioManifestVO[]>()!;

    [Fact]
    public void Every_clip_id_in_the_code_has_a_row()
    {
        var constants = typeof(AudioManifest).GetFields().Select(field => (string)field.GetValue(null)!);
        // Range takes a start and a count, so this gives LineClearX2 to LineClearX6. They are
        // listed by hand because the source scan finds only ids written out whole.
        var built = Enumerable.Range(2, 5).Select(lines => $"LineClearX{lines}");
        var spelledOut = Directory.EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => SpelledOutId().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value);

        Assert.Empty(WithoutRow([.. constants, .. built, .. spelledOut]));
    }

    [Fact]
    public void Every_clip_id_in_a_skeleton_has_a_row()
    {
        // A JSON file is taken for a skeleton only if an SVG of the same name lies beside it.
        var played = Directory.EnumerateFiles(Path.Combine(ContentFolder, "art"), "*.json", SearchOption.AllDirectories)
            .Where(file => File.Exists(Path.ChangeExtension(file, ".svg")))
            .SelectMany(file => SkeletonData.Load(file).Clips)
            .SelectMany(clip => clip.Events)
            .Where(e => e.Name == "PlayAudio");

        Assert.Empty(WithoutRow(played.Select(e => e.Text)));
    }

    [Fact]
    public void Every_row_has_a_clip_that_is_heard_without_clipping_or_clicking()
    {
        // Comparing sorted lists works both ways: a file without a row, a row without a file and
        // two rows for one file all fail.
        Assert.Equal(
            Directory.GetFiles(Path.Combine(ContentFolder, "audio"), "*.ogg").Select(file => "audio/" + Path.GetFileNameWithoutExtension(file)).Order(),
            Rows.Select(row => row.Address).Order());

        Assert.All(Rows, row =>
        {
            var clip = SoundClip.Load(Path.Combine(ContentFolder, row.Address + ".ogg"));
            clip.Decode();
            var samples = clip.Decoded.ToArray();
            // Samples of the channels alternate, so counting back by the number of channels gives
            // the first channel of the last frame, to match samples[0].
            var (first, last) = (samples[0], samples[^clip.Channels]);

            // The peak after the row's volume, as a share of full scale: a peak of 16384 at volume
            // 0.5 comes to about 0.25.
            Assert.InRange(Math.Max(samples.Max(), -samples.Min()) * row.Volume / short.MaxValue, 0.08f, 0.9f);
            // A loop must not jump from its last sample to its first, while other clips must end
            // near silence. The limit is 327.
            Assert.InRange(row.IsLoop ? Math.Abs(first - last) : Math.Abs(last), 0, short.MaxValue / 100);
            Assert.Equal(row.Id == AudioManifest.Music ? AudioManager.AUDIO_TYPE_MUSIC : AudioManager.AUDIO_TYPE_FX, row.DefaultType);
        });
    }

    static IEnumerable<string> WithoutRow(IEnumerable<string> ids) => ids.Except(Rows.Select(row => row.Id));

    /// <summary>
    /// The compiler fills in the path of this source file, so the source tree must still be where
    /// it was built. The first step up only removes the file name; the other three lead from
    /// Content to the folder that holds tests and src.
    /// </summary>
    static string SourceFolder([CallerFilePath] string thisFile = "") => Path.GetFullPath(Path.Combine(thisFile, "../../../../src/Quenbry.Game"));

    // A text in a call of PlayClip or StopClip, or one given to a name that ends in "sound".
    [GeneratedRegex("""(?<=(?:Play|Stop)Clip\([^;]*|(?i:sound)\s*(?:=>|=|:)\s*)"(\w+)["]""")]
    private static partial Regex SpelledOutId();
}
