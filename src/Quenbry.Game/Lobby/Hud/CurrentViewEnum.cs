/*
 * Names the lobby's views and a sub-action, NONE by default.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

public enum CurrentViewEnum { HOME, BUILD, STORE, ALBUM, LEADERBOARD, TEAMS, PROFILE, LOCATION_TRANSITION }

public enum CurrentViewSubActionEnum { NONE, PLAY_LEVEL }
