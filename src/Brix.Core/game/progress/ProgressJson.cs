using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace QuillMoor.Game;

/// <summary>The JSON settings of stored records: members by their declared names, unknown, repeated and wrongly null members refused.</summary>
public static class ProgressJson
{
    /// <summary>
    /// Builds, on a pool thread, the serializer's contracts of every stored record type and of every type inside
    /// them, and writes (as bytes and as a document) and reads back an empty record of each, so the first
    /// command's snapshot and save (over 100 ms cold) do not build them in a frame. The options' caches are safe to
    /// fill from two threads; nothing of the game's state is read.
    /// </summary>
    public static void WarmUp() => ThreadPool.UnsafeQueueUserWorkItem(_ => WarmUpNow(), null);

    /// <summary>The warm-up itself; returns the types whose contract it built.</summary>
    internal static HashSet<Type> WarmUpNow()
    {
        var pending = new Stack<Type>(RecordTypes());
        var seen = new HashSet<Type>();
        var built = new HashSet<Type>();
        while (pending.TryPop(out var type))
        {
            if (seen.Add(type) && WarmUpType(type, pending))
            {
                built.Add(type);
            }
        }

        return built;
    }

    /// <summary>Every concrete stored record type.</summary>
    internal static IEnumerable<Type> RecordTypes() => typeof(ISessionData).Assembly.GetTypes()
        .Where(t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters && typeof(ISessionData).IsAssignableFrom(t));

    // A record whose empty form breaks a rule (a required member left null) still has its contract and the members
    // before that one readied; each member type is readied as a root of its own too.
    private static bool WarmUpType(Type type, Stack<Type> pending)
    {
        JsonTypeInfo info;
        try
        {
            info = Strict.GetTypeInfo(type);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return false;
        }

        foreach (var property in info.Properties)
        {
            pending.Push(property.PropertyType);
        }

        if (info.ElementType is { } element)
        {
            pending.Push(element);
        }

        if (info.KeyType is { } key)
        {
            pending.Push(key);
        }

        if (info.Kind == JsonTypeInfoKind.Object && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null)
        {
            try
            {
                var record = Activator.CreateInstance(type);
                var json = JsonSerializer.SerializeToUtf8Bytes(record, type, Strict);
                JsonSerializer.Deserialize(json, type, Strict);
                _ = new JsonObject { ["Data"] = JsonSerializer.SerializeToNode(record, type, Strict) }.ToJsonString();
            }
            catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException or ArgumentException
                or System.Reflection.TargetInvocationException or MemberAccessException)
            {
                // Only this write is lost; the real one reports its own faults.
            }
        }

        return true;
    }

    public static readonly JsonSerializerOptions Strict = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        NumberHandling = JsonNumberHandling.Strict,
        PropertyNamingPolicy = null,
        WriteIndented = false,
        IncludeFields = false,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };
}
