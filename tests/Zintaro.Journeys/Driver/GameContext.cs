using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Zintaro.Journeys;

/// <summary>
/// One run of the game, with statics of its own. This assembly is loaded into it as well, so every lambda of a journey has
/// a twin in there, which sees the game's types as that run has them. It is never unloaded: that costs some 10 MB a run,
/// but unloading crashed the runtime about once in two hundred journeys.
/// </summary>
internal sealed class GameContext() : AssemblyLoadContext
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags Methods = Fields | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<string, Assembly> theTwinned =
        new[] { typeof(World).Assembly, typeof(Assets).Assembly, typeof(GameContext).Assembly }.ToDictionary(NameOf);

    private readonly Dictionary<MethodInfo, MethodInfo> theTwins = [];

    /// <summary>Runs a lambda's twin. Plain values travel both ways, also inside records, tuples and arrays.</summary>
    public T Run<T>(Delegate lambda)
    {
        var twin = (Delegate?)Carry(lambda, this) ?? throw new ArgumentException("This has no twin.", nameof(lambda));
        var result = twin.GetType().GetMethod("Invoke")?.Invoke(twin, BindingFlags.DoNotWrapExceptions, null, [], null);
        if (result is not null && !CanTravel(result.GetType()))
            throw new InvalidOperationException($"A {result.GetType().Name} can't leave the game. Return plain values.");
        return (T)Carry(result, Default)!;
    }

    protected override Assembly? Load(AssemblyName name) =>
        theTwinned.TryGetValue(name.Name ?? "", out var original) ? LoadFromAssemblyPath(original.Location) : null;

    private static string NameOf(Assembly assembly) => assembly.GetName().Name ?? "";

    private static bool IsShared(Type type) => type.GetElementType() is { } element
        ? IsShared(element)
        : !theTwinned.ContainsKey(NameOf(type.Assembly)) && type.GenericTypeArguments.All(IsShared);

    private static bool CanTravel(Type type) =>
        IsShared(type) || type.IsValueType || type.IsSZArray || type.IsSubclassOf(typeof(Delegate))
        || type.GetMethod("<Clone>$") is not null || type.IsDefined(typeof(CompilerGeneratedAttribute));

    private static Type TwinOf(Type type, AssemblyLoadContext side)
    {
        if (IsShared(type))
            return type;
        if (type.GetElementType() is { } element)
            return TwinOf(element, side).MakeArrayType();
        if (type.IsConstructedGenericType)
            return TwinOf(type.GetGenericTypeDefinition(), side).MakeGenericType(TwinsOf(type.GenericTypeArguments, side));
        return side.LoadFromAssemblyName(type.Assembly.GetName()).ManifestModule.ResolveType(type.MetadataToken);
    }

    private static Type[] TwinsOf(Type[] types, AssemblyLoadContext side) => [.. types.Select(type => TwinOf(type, side))];

    private MethodInfo TwinOf(MethodInfo method, AssemblyLoadContext side)
    {
        if (theTwins.TryGetValue(method, out var twin))
            return twin;
        twin = TwinOf(method.DeclaringType ?? typeof(object), side).GetMethods(Methods)
            .First(candidate => candidate.MetadataToken == method.MetadataToken);
        if (twin.IsGenericMethod)
            twin = twin.MakeGenericMethod(TwinsOf(method.GetGenericArguments(), side));
        return theTwins[method] = twin;
    }

    // A closure also holds whatever its neighbouring lambdas use, so what can't travel is left behind without complaint.
    private object? Carry(object? value, AssemblyLoadContext side, Dictionary<object, object>? copies = null)
    {
        if (value is Delegate lambda)
        {
            var target = Carry(lambda.Target, side, copies);
            return target is null && lambda.Target is not null
                ? null
                : TwinOf(lambda.Method, side).CreateDelegate(TwinOf(lambda.GetType(), side), target);
        }

        if (value is null || IsShared(value.GetType()))
            return value;
        copies ??= new(ReferenceEqualityComparer.Instance);
        return CanTravel(value.GetType()) ? copies.GetValueOrDefault(value) ?? Copy(value, side, copies) : null;
    }

    private object Copy(object value, AssemblyLoadContext side, Dictionary<object, object> copies)
    {
        var twin = TwinOf(value.GetType(), side);
        if (value is Array items)
        {
            var array = Array.CreateInstanceFromArrayType(twin, items.Length);
            for (var i = 0; i < items.Length; i++)
                array.SetValue(Carry(items.GetValue(i), side, copies), i);
            return array;
        }

        var copy = copies[value] = RuntimeHelpers.GetUninitializedObject(twin);
        foreach (var field in value.GetType().GetFields(Fields))
            twin.GetField(field.Name, Fields)?.SetValue(copy, Carry(field.GetValue(value), side, copies));
        return copy;
    }
}
