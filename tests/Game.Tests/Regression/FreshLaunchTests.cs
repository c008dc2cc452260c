using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Game.Content;

namespace Game.Tests.Regression;

/// <summary>
/// Every static the game can change is put back by <see cref="FreshLaunch.Reset"/>: a second run in one
/// process (the soak run, the next test) must not meet the last one's level, player or registrations.
/// </summary>
public class FreshLaunchTests
{
    /// <summary>Statics a new launch deliberately keeps, by type or by "Type.field", with the reason.</summary>
    private static readonly Dictionary<string, string> Kept = new()
    {
        // Caches of the save, each keyed by the store it was read from: a new store reloads them.
        ["Game.Controls.ControlSettings"] = "cache of the save, keyed by its store",
        // Set by the host once per process, before the first scene.
        ["Game.Flow.WebLinks"] = "read from the links file by the host",
        ["Game.Content.Sound.SoundBank.<ThemesMayArriveLate>k__BackingField"] = "the host's choice for a window run",
        ["Game.Flow.GameDifficulty.<ForThisRun>k__BackingField"] = "the command line's difficulty for the whole run",
        // Mirrors the engine's resource and template registries, which live as long as the process.
        ["Velkano.AdsContent.registered"] = "the registries it filled are process-wide",
    };

    private static IEnumerable<FieldInfo> ChangeableStatics() =>
        new[] { typeof(GameLayers).Assembly, typeof(FreshLaunch).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.DeclaringType!.FullName!.StartsWith("System.", StringComparison.Ordinal));

    private static string Name(FieldInfo f) => $"{f.DeclaringType!.FullName}.{f.Name}";

    private static bool IsKept(FieldInfo f) => Kept.ContainsKey(f.DeclaringType!.FullName!) || Kept.ContainsKey(Name(f));

    [Fact]
    public void Reset_PutsBackEveryStaticTheGameChanges()
    {
        FreshLaunch.Reset();
        var fields = ChangeableStatics().Where(f => !IsKept(f)).ToList();
        var launch = fields.ToDictionary(f => f, f => f.GetValue(null));
        var dirty = new Dictionary<FieldInfo, object?>();
        foreach (var f in fields)
        {
            dirty[f] = Dirty(f.FieldType, launch[f]);
            f.SetValue(null, dirty[f]);
        }

        FreshLaunch.Reset();

        var missed = fields.Where(f => f.FieldType.IsValueType || f.FieldType == typeof(string)
            ? !Equals(f.GetValue(null), launch[f])
            : ReferenceEquals(f.GetValue(null), dirty[f])).ToList();
        // Put the stand-ins back before failing, so the tests after this one do not meet them.
        foreach (var f in missed) f.SetValue(null, launch[f]);
        Assert.True(missed.Count == 0, "FreshLaunch.Reset leaves these as the last run set them: " + string.Join(", ", missed.Select(Name)));
    }

    [Fact]
    public void KeptStatics_NameTypesThatExist()
    {
        var types = ChangeableStatics().Select(f => f.DeclaringType!.FullName!).ToHashSet();
        var names = ChangeableStatics().Select(Name).ToHashSet();
        var stale = Kept.Keys.Where(k => !types.Contains(k) && !names.Contains(k)).ToList();
        Assert.True(stale.Count == 0, "kept statics that no longer exist (take them off the list): " + string.Join(", ", stale));
    }

    /// <summary>A value of the type unlike the launch value, as a run might leave it.</summary>
    private static object? Dirty(Type type, object? launch)
    {
        if (type == typeof(bool)) return !(bool)launch!;
        if (type == typeof(int)) return (int)launch! + 7;
        if (type == typeof(float)) return (float)launch! + 7.5f;
        if (type == typeof(Vector3)) return (Vector3)launch! + new Vector3(1, 2, 3);
        if (type == typeof(string)) return launch + "-dirty";
        // An enum: another of its values.
        if (type.IsEnum) return Enum.GetValues(type).Cast<object>().First(v => !v.Equals(launch));
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        if (type.IsInterface) return DispatchProxy.Create(type, typeof(NoCalls));
        if (type.IsClass && !type.IsAbstract) return RuntimeHelpers.GetUninitializedObject(type);
        throw new NotSupportedException($"Add a dirty value for {type} to this test.");
    }

    public class NoCalls : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => throw new InvalidOperationException("a dirty stand-in");
    }
}
