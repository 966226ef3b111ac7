/*
 * Writes a small SVG and a JSON clip file to a temporary folder and loads a skeleton from them,
 * with room for a test's own JSON.
 */
namespace Quenbry.Tests.Engine;

/// <summary>A skeleton with one bone, "arm", whose clips A, B and C each last half a second.</summary>
static class TestSkeleton
{
    public static SkeletonGraphic Create(string members = "", string moreClips = "")
    {
        // The folder is removed on return, so loading has to finish reading both files before
        // then.
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("test.svg"), """<svg viewBox="0 0 8 8"><g id="arm"><circle r="2"/></g></svg>""");
        // Doubled braces mark the inserted text and single ones are plain JSON. The commas before
        // both insertions remain when nothing is passed, so the loader has to accept trailing
        // commas.
        File.WriteAllText(folder.File("test.json"), $$"""
            {
              "clips": {
                "Idle": {},
                "A": { "arm.x": [[0, 0], [0.5, 30, "Linear"]], "events": [{ "time": 0, "name": "start" }, { "time": 0.5, "name": "end" }] },
                "B": { "arm.y": [[0.5, 10]] },
                "C": { "keepsPose": true, "with": ["B"] },
                {{moreClips}}
              },
              {{members}}
            }
            """);
        return new SkeletonGraphic(SkeletonData.Load(folder.File("test.json")));
    }
}
