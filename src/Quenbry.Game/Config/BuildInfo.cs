using Newtonsoft.Json;

namespace Com.Tarvosk.Utils;

/// <summary>What is fixed into a build: its environment and where its servers are.</summary>
public sealed class BuildInfo
{
    public const string NAME = "BuildInfo";

    /// <summary>A reserved name that never resolves; the offline services answer for it in-process.</summary>
    public const string OFFLINE_HOST = "offline.quenbry.invalid";

    public string env = EnvironmentConstants.ENV_DEV;
    public int buildNumber;
    public string branchName = "";
    public int numberOfLevels;
    public string baseGatewayUrl = $"https://{OFFLINE_HOST}/gateway/";
    public string baseCmsUrl = $"https://{OFFLINE_HOST}/cms/";
    public string baseLevelsUrl = $"https://{OFFLINE_HOST}/levels/";

    [JsonIgnore] public bool IsProd => env == EnvironmentConstants.ENV_PROD;

    /// <summary>The record that ships with the game.</summary>
    public static BuildInfo LoadBuiltIn() => Parse(Catalogue.Load<string>($"config/{NAME}"));

    /// <exception cref="FormatException">The text is not build information, or one of its addresses is unusable.</exception>
    public static BuildInfo Parse(string json)
    {
        BuildInfo info;
        try
        {
            info = JsonConvert.DeserializeObject<BuildInfo>(json, new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore })
                ?? throw new FormatException("The build information is empty.");
        }
        catch (JsonException e)
        {
            throw new FormatException($"The build information is malformed: {e.Message}", e);
        }

        info.baseGatewayUrl = BaseAddress(info.baseGatewayUrl);
        info.baseCmsUrl = BaseAddress(info.baseCmsUrl);
        info.baseLevelsUrl = BaseAddress(info.baseLevelsUrl);
        return info;
    }

    public string ToJson() => JsonConvert.SerializeObject(this);

    // File names are appended to these as plain text.
    static string BaseAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? text.TrimEnd('/') + "/"
            : throw new FormatException($"[{text}] is not an http or https address.");
}

public static class EnvironmentConstants
{
    public const string ENV_DEV = "dev";
    public const string ENV_QA = "qa";
    public const string ENV_PROD = "prod";

    public static bool IsProdEnv => GameEngine.BuildInfo is { IsProd: true };
}
