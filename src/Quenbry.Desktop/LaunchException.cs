namespace Quenbry.Desktop;

/// <summary>The game cannot start, for a reason that the message gives in one line that a player can act on.</summary>
public sealed class LaunchException(string message) : Exception(message.ReplaceLineEndings(" "));
