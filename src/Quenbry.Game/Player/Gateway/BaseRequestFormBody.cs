using Newtonsoft.Json;

namespace Com.Tarvosk.Gateway;

/// <summary>The fields that lead a request's body.</summary>
public class BaseRequestFormBody
{
    [JsonProperty(Order = -3)] public string platform = SystemUtils.GetPlatformStr;
    [JsonProperty(Order = -2)] public string userId = GatewayManager.Account?.UserId ?? "";
}
