namespace Shooter.Scripting;

/// <summary>A line of an input script that cannot be read; the message names the line.</summary>
public sealed class ScriptError(string message) : Exception(message);
