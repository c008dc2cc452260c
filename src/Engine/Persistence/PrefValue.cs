/*
 * One stored number; IsFloat tells whether Int or Float counts.
 */
namespace Engine.Persistence;

internal readonly record struct PrefValue(bool IsFloat, int Int, float Float);
