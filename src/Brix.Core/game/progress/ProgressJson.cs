using System.Text.Json;
using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>The JSON settings of stored records: members by their declared names, unknown, repeated and wrongly null members refused.</summary>
public static class ProgressJson
{
    /// <summary>
    /// Builds, on a pool thread, the serializer's contracts of every stored record type and writes an empty record of
    /// each, so the first command's snapshot and save (over 100 ms cold) do not build them in a frame. The options'
    /// caches are safe to fill from two threads; nothing of the game's state is read.
    /// </summary>
    public static void WarmUp() => ThreadPool.UnsafeQueueUserWorkItem(_ =>
    {
        foreach (var type in typeof(ISessionData).Assembly.GetTypes())
        {
            if (!type.IsClass || type.IsAbstract || type.ContainsGenericParameters || !typeof(ISessionData).IsAssignableFrom(type))
            {
                continue;
            }

            try
            {
                Strict.GetTypeInfo(type);
                if (type.GetConstructor(Type.EmptyTypes) != null)
                {
                    JsonSerializer.SerializeToUtf8Bytes(Activator.CreateInstance(type), type, Strict);
                }
            }
            catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException or ArgumentException or System.Reflection.TargetInvocationException)
            {
                // Only the warm-up of this type is lost; the real write reports its own faults.
            }
        }
    }, null);

    public static readonly JsonSerializerOptions Strict = new()
    {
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
