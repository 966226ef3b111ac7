/*
 * Pairs an event name with the GameController it concerns, so one class can serve several names
 * and a listener reads the controller off the event.
 */
namespace Com.Tarvosk.BlockPuzzle;

public sealed class GameControllerEvent(string eventName, GameController controller) : BaseSystemEvent(eventName)
{
    public const string ON_GAME_CONTROLLER_READY = "GameControllerEvent.ON_GAME_CONTROLLER_READY";
    public const string ON_LEVEL_SPAWNED = "GameControllerEvent.ON_LEVEL_SPAWNED";
    public const string ON_INITIAL_SHELF_GENERATED = "GameControllerEvent.ON_INITIAL_SHELF_GENERATED";

    public GameController Controller { get; } = controller;
}
