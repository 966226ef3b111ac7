namespace Com.Tarvosk.Account;

/// <summary>What the game server is told about this installation.</summary>
public static class Device
{
    const string IdKey = "DEVICE_ID";

    public static string AppVersion { get; } = typeof(Device).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>Random, so that it says nothing about the machine.</summary>
    public static string Id
    {
        get
        {
            if (!Preferences.HasKey(IdKey))
            {
                Preferences.SetString(IdKey, Guid.NewGuid().ToString("N"));
                Preferences.Save();
            }
            return Preferences.GetString(IdKey);
        }
    }
}
