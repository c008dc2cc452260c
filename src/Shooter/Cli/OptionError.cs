/*
 * Carries the message for a command line that OptionParser refuses.
 */
namespace Shooter.Cli;

public sealed class OptionError(string message) : Exception(message);
