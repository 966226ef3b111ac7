/*
 * Gives two strings as constants, so that code comparing them agrees on spelling and case.
 */
namespace Vantrel;

public static class BaseVantrelAppEventType
{
    public const string AUDIO_ACTION = "AudioAction";
    public const string ECONOMY_FETCHED = "ECONOMY_FETCHED";
}
