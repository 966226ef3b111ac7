namespace Quenbry.Offline;

/// <summary>Hands out a token that leads nowhere. No notification ever comes, so there is no permission to ask for.</summary>
sealed class OfflinePushClient : IPushClient
{
    public void CheckDependencies(Action<PushServiceStatus> onChecked) => OfflineServices.AnswerLater(() => onChecked(PushServiceStatus.Available));

    public void RequestToken(Action<string> onToken) => OfflineServices.AnswerLater(() => onToken($"local-{Guid.NewGuid():N}"));

    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission) { }
}
