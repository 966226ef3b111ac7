namespace Quenbry.Engine;

enum BoneChannel { X, Y, Rotate, Scale, ScaleX, ScaleY, Opacity }

/// <summary>A value at a time, and the easing of the way to it from the key before.</summary>
readonly record struct TimelineKey(float Time, float Value, Ease Ease);

/// <summary>The keys of one channel of one bone.</summary>
sealed record Timeline(int Bone, BoneChannel Channel, TimelineKey[] Keys)
{
    /// <summary>Movement adds to what the pose already has, so that clips can be layered; opacity replaces it.</summary>
    public void Apply(float time, Span<BonePose> poses)
    {
        var value = ValueAt(time);
        ref var pose = ref poses[Bone];
        switch (Channel)
        {
            case BoneChannel.X:
                pose.Offset += new Vector2(value, 0);
                break;
            case BoneChannel.Y:
                pose.Offset += new Vector2(0, value);
                break;
            case BoneChannel.Rotate:
                pose.Rotation += value;
                break;
            case BoneChannel.Scale:
                pose.Scale *= value;
                break;
            case BoneChannel.ScaleX:
                pose.Scale *= new Vector2(value, 1);
                break;
            case BoneChannel.ScaleY:
                pose.Scale *= new Vector2(1, value);
                break;
            case BoneChannel.Opacity:
                pose.Opacity = value;
                break;
        }
    }

    float ValueAt(float time)
    {
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        for (var i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.Evaluate((time - from.Time) / (to.Time - from.Time)));
        }
        return Keys[^1].Value;
    }
}
