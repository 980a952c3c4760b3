namespace Quorel.Playtest;

/// <summary>The game did not do what was expected of it, or a walkthrough cannot be read.</summary>
public sealed class PlaytestException(string message) : Exception(message)
{
    public PlaytestException(string expected, string found) : this($"expected {expected}, found {found}") { }
}
