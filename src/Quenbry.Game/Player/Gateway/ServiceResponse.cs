/*
 * Maps the common JSON fields of a reply to the read-only view that the gateway and its callers
 * use.
 */
using Newtonsoft.Json;

namespace Com.Tarvosk.Gateway;

public interface IServiceResponse
{
    int GetResultCode { get; }

    string GetError { get; }

    string GetMessage { get; }

    string GetCustomParam { get; }

    bool IsSuccessful { get; }

    string GetErrorDetails { get; }
}

/// <summary>The fields that every reply of the game server carries.</summary>
public class ServiceResponse : IServiceResponse
{
    /// <summary>
    /// Field names double as JSON names, so renaming one breaks parsing.
    /// </summary>
    public int statusCode;
    public string error = "";
    public string message = "";
    public string CustomParam = "";

    [JsonIgnore] public int GetResultCode => statusCode;

    [JsonIgnore] public string GetError => error;

    [JsonIgnore] public string GetMessage => message;

    [JsonIgnore] public string GetCustomParam => CustomParam;

    /// <summary>
    /// A reply without a statusCode keeps 0 and counts as successful here; RemoteService also
    /// requires HTTP success.
    /// </summary>
    [JsonIgnore] public bool IsSuccessful => statusCode == ServiceErrorCodes.SUCCESS_CODE;

    [JsonIgnore] public string GetErrorDetails => $"StatusCode [{statusCode}] Error [{error}] Message [{message}] ";
}
