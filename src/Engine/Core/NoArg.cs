namespace Engine.Core;

/// <summary>Stands for "no argument" so messages with and without one share one delivery path.</summary>
internal readonly struct NoArg;
