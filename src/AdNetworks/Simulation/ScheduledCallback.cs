namespace AdNetworks.Simulation;

/// <summary>A kit callback waiting for its moment on the main thread.</summary>
internal readonly record struct ScheduledCallback(double Due, long Order, Action Callback);
