namespace Tessarine.Desktop;

/// <summary>The game cannot run. The message is one line, written for the player.</summary>
internal sealed class FatalException(string message, Exception? cause = null) : Exception(message, cause);
