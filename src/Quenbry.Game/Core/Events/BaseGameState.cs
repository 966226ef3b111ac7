/*
 * Names the states as int constants, which compile into the code that uses them; the values are
 * distinct and rise in steps of ten, from 0 to 110.
 */
namespace Vantrel;

/// <summary>States shared by game controllers and their views.</summary>
public static class BaseGameState
{
    public const int NONE = 0;
    public const int LOADING_GAME_CONFIG = 10;
    public const int INIT = 20;
    public const int CHECK_INVITES = 30;
    public const int WAITING_FOR_PLAYERS = 40;
    public const int TURN_SWITCH = 50;
    public const int IDLE = 60;
    public const int OUT_OF_TIME = 70;
    public const int GAME_OVER = 80;
    public const int ANNOUNCE_TOURNAMENT = 90;
    public const int START_TOURNAMENT = 100;
    public const int OPP_RESIGNED = 110;
}
