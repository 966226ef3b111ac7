namespace Com.Tarvosk.Core;

/// <summary>A label for routines that share a lifetime. All of them run on the main thread.</summary>
public enum CoroutineThreadEnum { Main, Splash, Game, Lobby }
