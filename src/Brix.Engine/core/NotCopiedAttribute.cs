namespace Brix.Engine.Core;

/// <summary>Marks a component field that a template copy leaves at its default (caches, run-time state).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
