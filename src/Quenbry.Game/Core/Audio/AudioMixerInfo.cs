/*
 * Carries the mixer groups from the boot to AudioManager.Init, and counts as valid only when each
 * name in GroupNames has a group.
 */
namespace Com.Tarvosk.Audio;

/// <summary>The mixer groups that the boot hands to the <see cref="AudioManager"/>.</summary>
public sealed class AudioMixerInfo(params MixerGroup[] mixerGroups) : BaseGameComponent
{
    public static IReadOnlyList<string> GroupNames { get; } =
        [AudioManager.AUDIO_TYPE_MUSIC, AudioManager.AUDIO_TYPE_FX, AudioManager.AUDIO_TYPE_OTHER];

    public IReadOnlyList<MixerGroup> MixerGroups => mixerGroups;

    public override bool IsValidComponent
    {
        get
        {
            // Extra groups do no harm. With only MUSIC and FX given, OTHER is logged and the
            // answer is false.
            var missing = GroupNames.Except(mixerGroups.Select(group => group.Name)).ToList();
            missing.ForEach(name => Logger.Error($"Could not find a mixer group for [{name}]"));
            return missing.Count == 0;
        }
    }
}
