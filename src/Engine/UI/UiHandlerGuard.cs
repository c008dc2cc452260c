using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Error isolation for UI handlers: a handler that throws is reported against the component it
/// belongs to (or the control when it is a free function) and the other handlers still run.
/// </summary>
internal static class UiHandlerGuard
{
    public static void Call(Component control, Action handler)
    {
        var world = control.gameObject.World;
        try { handler(); }
        catch (Exception ex) when (!world.RethrowExceptions) { Report(world, control, handler, ex); }
    }

    public static void Call<T>(Component control, Action<T> handler, T value)
    {
        var world = control.gameObject.World;
        try { handler(value); }
        catch (Exception ex) when (!world.RethrowExceptions) { Report(world, control, handler, ex); }
    }

    private static void Report(World world, Component control, Delegate handler, Exception ex) =>
        world.ReportComponentError(handler.Target as Component ?? control, $"a UI handler of {control}", ex);
}
