/*
 * Builds a ring of segment children and updates their state when the active count or the highlight
 * changes. Init replaces the segments and gives each its index; a segment then takes its angle and
 * length from Gap and SegmentSize here. A count set before Init is kept and applied once the
 * segments exist.
 */
namespace Vantrel.UI;

/// <summary>A ring of equal segments that light up clockwise from the top, around an optional text.</summary>
public sealed class BaseCircularProgressIndicator : BaseGameComponent
{
    const string Pop = "Pop";

    readonly SceneObject segmentParent;
    readonly Label progressText;
    readonly Animator textAnimator;

    public BaseCircularProgressIndicator(float diameter) =>
        this.Sized(diameter)
            .Containing(segmentParent = Group.Of().Stretch(), progressText = Labels.Title())
            .With(textAnimator = new Animator().OnTrigger(Pop, () => progressText?.PunchScale(0.3f, 0.25f)));

    public IReadOnlyList<BaseRadialSegment> Segments { get; private set; } = [];

    /// <summary>The degrees between two segments.</summary>
    public float Gap { get; init; } = 10;

    public float TotalGapSize => Gap * Segments.Count;

    /// <summary>
    /// With 12 segments and a gap of 10, the gaps take 120 degrees and each segment gets (360 -
    /// 120) / 12 = 20.
    /// </summary>
    public float SegmentSize => (360 - TotalGapSize) / Segments.Count;

    public int ActiveSegments
    {
        get;
        set
        {
            field = value;
            UpdateSegments();
        }
    }

    public bool HighlightHighestSegment
    {
        get;
        set
        {
            field = value;
            UpdateSegments();
        }
    }

    public string Text
    {
        get => progressText.Text;
        set
        {
            if (progressText.Text != value)
                textAnimator.SetTrigger(Pop);
            progressText.Text = value;
        }
    }

    public void Init(int numberOfSegments)
    {
        segmentParent.DestroyChildren();
        // The whole list is assigned before any segment's Init, which divides by Segments.Count.
        Segments = [.. Enumerable.Range(0, numberOfSegments).Select(i => segmentParent.Add(new BaseRadialSegment().Named($"{nameof(BaseRadialSegment)}_{i}")))];
        foreach (var (i, segment) in Segments.Index())
            segment.Init(this, i);
        UpdateSegments();
    }

    void UpdateSegments()
    {
        foreach (var (i, segment) in Segments.Index())
        {
            segment.SegmentEnabled = i < ActiveSegments;
            // With 3 active, index 2 is highlighted; with 0, the index sought is -1 and none is.
            segment.IsHighlighted = HighlightHighestSegment && i == ActiveSegments - 1;
        }
    }
}
