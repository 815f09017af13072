using System.Runtime.InteropServices;

namespace QuillMoor.FightCore;

/// <summary>Removal of an object from a list by reference, for the fight's lists of units and projectiles.</summary>
internal static class ListRemoval
{
    /// <summary>
    /// Removes the first entry that is <paramref name="item"/> itself, as <see cref="List{T}.Remove"/> does for a type
    /// without its own equality. Performance: the list's own removal goes through the default comparer's virtual
    /// equality for every entry it passes.
    /// </summary>
    public static bool RemoveSame<T>(List<T> list, T item)
        where T : class
    {
        var entries = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < entries.Length; i++)
        {
            if (ReferenceEquals(entries[i], item))
            {
                list.RemoveAt(i);
                return true;
            }
        }

        return false;
    }
}
