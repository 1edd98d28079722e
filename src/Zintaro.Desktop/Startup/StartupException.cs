namespace Zintaro.Desktop;

/// <summary>Why the program can't start, in one line for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
