using SkiaSharp;

namespace Quenbry.Engine;

/// <summary>Plays a skeleton's clips, as large as fits its rectangle. Poses are only worked out when something is drawn.</summary>
public sealed class SkeletonGraphic : Graphic
{
    const float Invisible = 1 / 255f;
    const float LongestHeadStart = 60;

    /// <summary>The pose that the current clip is applied to, and the one that it fades in from.</summary>
    readonly BonePose[] basePose, mixPose;

    SKImage?[]? rasters;
    float ambientTime = Dice.Range(0, LongestHeadStart);

    /// <param name="clip">Plays once; without it, the skeleton's starting clip loops.</param>
    public SkeletonGraphic(string key, string? clip = null) : this(Catalogue.Load<SkeletonData>(key), clip) { }

    /// <inheritdoc cref="SkeletonGraphic(string, string?)"/>
    public SkeletonGraphic(SkeletonData data, string? clip = null)
    {
        Data = data;
        (basePose, mixPose) = (new BonePose[data.Art.Bones.Count], new BonePose[data.Art.Bones.Count]);
        Rest();
        Current = new TrackEntry(data.Clip(data.StartingAnimation), loop: true);
        if (clip is not null)
            Play(clip).MixDuration = 0;
        Node.Size = data.Size;
    }

    /// <summary>Raised when a clip reaches its end; a looping one does so on every lap.</summary>
    public event Action<TrackEntry>? Completed;

    public event Action<TrackEntry, SkeletonEvent>? EventRaised;

    public SkeletonData Data { get; }

    public TrackEntry Current { get; private set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Replaces the current clip, which then raises nothing more.</summary>
    public TrackEntry Play(string clip, bool loop = false)
    {
        var next = Data.Clip(clip);
        PoseTrack(mixPose);
        if (next.KeepsPose)
            Current.Animation.Apply(Current.Animation.Duration, Current.Loop, basePose);
        else
            Rest();
        return Current = new TrackEntry(next, loop) { MixDuration = Data.DefaultMix };
    }

    /// <summary>Where the bone is now, relative to its parent.</summary>
    public BonePose PoseOf(string bone)
    {
        Span<BonePose> poses = stackalloc BonePose[basePose.Length];
        Pose(poses);
        return poses[Data.Art.IndexOf(bone)];
    }

    protected override void OnUpdate()
    {
        var (entry, seconds) = (Current, Time.Delta * TimeScale);
        var (from, duration) = (entry.TrackTime, entry.Animation.Duration);
        ambientTime += seconds;
        entry.Age += seconds;
        entry.TrackTime += seconds;
        if (entry.IsComplete || (entry.Loop && duration == 0))
            return;

        for (var lap = entry.Loop ? (int)(from / duration) : 0; entry == Current && !entry.IsComplete; lap++)
        {
            RaiseEvents(entry, from - lap * duration, entry.TrackTime - lap * duration);
            if (entry != Current || entry.TrackTime <= (lap + 1) * duration)
                return;

            entry.IsComplete = !entry.Loop;
            Completed?.Invoke(entry);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var (bones, pieces, rect) = (Data.Art.Bones, Data.Art.Pieces, painter.Rect);
        var fit = MathF.Min(rect.Width / Data.Size.X, rect.Height / Data.Size.Y);
        if (fit <= 0)
            return;

        // From the picture's points, y down, to the world.
        var toWorld = Matrix3x2.CreateTranslation(-Data.Size / 2) * Matrix3x2.CreateScale(fit, -fit) * Matrix3x2.CreateTranslation(rect.Center) * painter.Transform;
        Span<BonePose> poses = stackalloc BonePose[bones.Count];
        Span<Matrix3x2> transforms = stackalloc Matrix3x2[bones.Count];
        Pose(poses);
        for (var i = 0; i < bones.Count; i++)
        {
            var parent = bones[i].Parent;
            transforms[i] = poses[i].About(bones[i].Pivot) * (parent < 0 ? toWorld : transforms[parent]);
            poses[i].Opacity *= parent < 0 ? Color.A : poses[parent].Opacity;
        }

        // Pixels are chosen before any bone's transform is set, so that no movement asks for another size.
        rasters ??= new SKImage?[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
            rasters[i] = poses[pieces[i].Bone].Opacity < Invisible ? null : painter.Raster(pieces[i].Sprite, pieces[i].Sprite.Size * fit);

        for (var i = 0; i < pieces.Length; i++)
        {
            if (rasters[i] is not { } pixels)
                continue;
            var (bone, sprite) = pieces[i];
            painter.Transform = Matrix3x2.CreateScale(1, -1) * transforms[bone];
            painter.Canvas.DrawImage(pixels, sprite.Bounds, Painter.Smooth, painter.TintPaint(Color.WithAlpha(poses[bone].Opacity)));
        }
    }

    void RaiseEvents(TrackEntry entry, float from, float to)
    {
        var events = entry.Animation.Events;
        for (var i = 0; i < events.Count && entry == Current; i++)
        {
            if (events[i].Time >= from && events[i].Time < to)
                EventRaised?.Invoke(entry, events[i]);
        }
    }

    void Rest()
    {
        for (var i = 0; i < basePose.Length; i++)
            basePose[i] = new BonePose(Vector2.Zero, 0, Vector2.One, Data.Art.Bones[i].Opacity);
    }

    void Pose(Span<BonePose> poses)
    {
        PoseTrack(poses);
        foreach (var clip in Data.Ambient)
            clip.Apply(ambientTime, loop: true, poses);
    }

    void PoseTrack(Span<BonePose> result)
    {
        Span<BonePose> poses = stackalloc BonePose[basePose.Length];
        basePose.CopyTo(poses);
        Current.Animation.Apply(Current.TrackTime, Current.Loop, poses);
        var isMixing = Current.Age < Current.MixDuration;
        for (var i = 0; i < poses.Length; i++)
            result[i] = isMixing ? BonePose.Lerp(mixPose[i], poses[i], Current.Age / Current.MixDuration) : poses[i];
    }
}
