
/*
 * Builds small object graphs, clones them with DeepCloner and looks at which references in the
 * copy are new, shared or cyclic. The nested types give the graphs their hard parts: a self link,
 * a struct holding a reference, keys hashed by identity and a delegate. Each test builds its own
 * graph.
 */
using Brix.Core.Framework;

namespace Brix.Framework.Tests.Utils;

public class DeepClonerTests
{
    public sealed class Node
    {
        public string Name = string.Empty;
        public Node? Next;
        public List<Node> Children = new();
        public int[] Values = Array.Empty<int>();
        public Point Where;
    }

    public struct Point
    {
        public int X;
        public Node? Owner;
    }

    /// <summary>
    /// Overrides neither Equals nor GetHashCode, so a key is found by reference only; a copied
    /// table that kept the old hashes would miss its copied keys.
    /// </summary>
    public sealed class Key
    {
        public int Id;
    }

    public sealed class Holder
    {
        public Dictionary<Key, string> ByKey = new();
        public HashSet<Key> Keys = new();
        public Dictionary<string, int> Ci = new(StringComparer.OrdinalIgnoreCase);
        public Action? Callback;
    }

    [Fact]
    public void Copy_is_independent_and_keeps_shared_and_cyclic_references()
    {
        var shared = new Node { Name = "shared" };
        var root = new Node { Name = "root", Values = new[] { 1, 2 } };
        root.Next = root;
        root.Children.Add(shared);
        root.Children.Add(shared);
        // The struct is copied by value, but its Owner must still be redirected to the copy of
        // root.
        root.Where = new Point { X = 3, Owner = root };

        var copy = DeepCloner.DeepClone(root)!;

        Assert.NotSame(root, copy);
        Assert.Same(copy, copy.Next);
        Assert.Same(copy, copy.Where.Owner);
        Assert.Equal(3, copy.Where.X);
        Assert.NotSame(shared, copy.Children[0]);
        // One object listed twice must become one copy listed twice, not two copies.
        Assert.Same(copy.Children[0], copy.Children[1]);
        copy.Values[0] = 9;
        copy.Children.Add(new Node());
        Assert.Equal(1, root.Values[0]);
        Assert.Equal(2, root.Children.Count);
    }

    [Fact]
    public void Dictionaries_and_sets_are_rebuilt_so_copied_keys_are_found()
    {
        var key = new Key { Id = 1 };
        var holder = new Holder();
        holder.ByKey[key] = "one";
        holder.Keys.Add(key);
        holder.Ci["Abc"] = 1;

        var copy = DeepCloner.DeepClone(holder)!;
        var copiedKey = copy.ByKey.Keys.Single();

        Assert.NotSame(key, copiedKey);
        Assert.Equal("one", copy.ByKey[copiedKey]);
        Assert.Contains(copiedKey, copy.Keys);
        Assert.Same(copiedKey, copy.Keys.Single());
        // Finding "ABC" under "Abc" shows that the copy keeps the ignore-case comparer.
        Assert.Equal(1, copy.Ci["ABC"]);
    }

    [Fact]
    public void Null_gives_null_and_delegates_are_refused()
    {
        Assert.Null(DeepCloner.DeepClone<Holder>(null));
        Assert.Throws<NotSupportedException>(() => DeepCloner.DeepClone(new Holder { Callback = () => { } }));
    }
}
