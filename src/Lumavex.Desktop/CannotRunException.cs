namespace Lumavex.Desktop;

/// <summary>Ends the program with one sentence for the player: what is wrong, and what to do about it.</summary>
internal sealed class CannotRunException(string sentence) : Exception(sentence);
