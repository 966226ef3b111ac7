/*
 * Hands the lobby to listeners once LobbyController has initialised its HUD.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

public sealed class LobbyEvent(string eventName, LobbyController lobby) : BaseSystemEvent(eventName)
{
    public const string ON_LOBBY_READY = "LobbyEvent.ON_LOBBY_READY";

    public LobbyController Lobby { get; } = lobby;
}
