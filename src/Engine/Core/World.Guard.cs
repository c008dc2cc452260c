using Engine.Diagnostics;

namespace Engine.Core;

// A component that throws is logged and switched off so the game goes on; tests rethrow instead.
public sealed partial class World
{
    private void Call(Component c, LifecycleStep step)
    {
        try
        {
            switch (step)
            {
                case LifecycleStep.Awake: c.Awake(); break;
                case LifecycleStep.OnEnable: c.OnEnable(); break;
                case LifecycleStep.Start: c.Start(); break;
                case LifecycleStep.Update: c.Update(); break;
                case LifecycleStep.LateUpdate: c.LateUpdate(); break;
                case LifecycleStep.FixedUpdate: c.FixedUpdate(); break;
                case LifecycleStep.OnDisable: c.OnDisable(); break;
                case LifecycleStep.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception ex) when (!RethrowExceptions)
        {
            ReportComponentError(c, step.ToString(), ex);
        }
    }

    /// <summary>Logs a component's failure with its names and switches it off so the game goes on.</summary>
    internal void ReportComponentError(Component c, string where, Exception ex)
    {
        Log.Error($"{c.GetType().Name} on '{c.gameObject.Name}' failed in {where} and was switched off: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
        if (c.Enabled && !c.IsDestroyed)
        {
            c.Enabled = false;
        }
    }

    /// <summary>Runs a callback on behalf of a component (physics reports, UI handlers) with the same failure handling as a step.</summary>
    public void Guard(Component owner, string where, Action action)
    {
        try { action(); }
        catch (Exception ex) when (!RethrowExceptions) { ReportComponentError(owner, where, ex); }
    }

    /// <summary>Allocation-free form for hot paths: pass a static lambda and its argument.</summary>
    public void Guard<T>(Component owner, string where, Action<Component, T> call, T arg)
    {
        try { call(owner, arg); }
        catch (Exception ex) when (!RethrowExceptions) { ReportComponentError(owner, where, ex); }
    }
}
