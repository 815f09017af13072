/*
 * Screens inputs before they reach the base processor: the constructor fixes the switch and the
 * excluded types, and Process drops or forwards each input by them.
 */
using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>The game's reporting filter: nothing while disabled (read-only backend), never the excluded input types, never at once.</summary>
public sealed class CustomNetworkProcessor : CommandsProcessor
{
    private readonly Dictionary<Type, bool> _excludedCommandsMap = new();
    private readonly bool _enabled;

    public CustomNetworkProcessor(IBackendFacade backend, bool enabled, IEnumerable<Type> excludedInputTypes) : base(backend)
    {
        _enabled = enabled;
        foreach (var type in excludedInputTypes)
        {
            // The indexer accepts a type listed twice, where Add would throw.
            _excludedCommandsMap[type] = true;
        }
    }

    public override void Process(ICommandInputData inputData, ICommandOutputData outputData, bool sendAsap)
    {
        // Matches the exact runtime type, so excluding a base class leaves its subclasses
        // reported.
        if (inputData == null || !_enabled || _excludedCommandsMap.ContainsKey(inputData.GetType()))
        {
            return;
        }

        base.Process(inputData, outputData, false);
    }
}
