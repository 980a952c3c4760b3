namespace Quorel.Desktop;

/// <summary>A reason, in one line for the player, why the game cannot run here.</summary>
sealed class CannotStartException(string message) : Exception(message);
