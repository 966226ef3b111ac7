namespace Com.Tarvosk.Audio;

/// <summary>Every button clicks. This gives the one on its object another sound, or with null none.</summary>
public sealed class ClickSound(string? audioId) : Component
{
    public string? AudioId => audioId;

    public static void PlayFor(Button button) =>
        AudioUtils.PlayClip(button.Node.GetComponent<ClickSound>() is { } own ? own.AudioId : AudioManifest.Button, isUnique: true);
}
