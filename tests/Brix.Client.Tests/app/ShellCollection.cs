namespace Brix.Client.Tests.App;

/// <summary>Shell tests share the root's process-wide switches and so never run in parallel with each other.</summary>
[CollectionDefinition("Shell", DisableParallelization = true)]
public sealed class ShellCollection;
