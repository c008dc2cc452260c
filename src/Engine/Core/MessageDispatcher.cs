using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>Delivers named messages to the components of an object.</summary>
public sealed class MessageDispatcher
{
    /// <summary>Calls the method on every live component of an active object; true when at least one answered.</summary>
    internal bool Send(GameObject target, string message) => Send(target, message, default(NoArg));

    internal bool Send<T>(GameObject target, string message, T arg)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return false;
        var any = false;
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            var call = MethodCache.WithArg<T>.Get(c.GetType(), message);
            if (call == null) continue;
            any = true;
            try { call(c, arg); }
            catch (Exception ex) when (!target.World.RethrowExceptions)
            {
                target.World.ReportComponentError(c, $"message '{message}'", Unwrap(ex));
            }
        }
        return any;
    }

    private static Exception Unwrap(Exception ex) => ex is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : ex;

    internal void ReportMissing(GameObject target, string message) =>
        Log.Error($"SendMessage {message} has no receiver on '{target.Name}'.");
}
