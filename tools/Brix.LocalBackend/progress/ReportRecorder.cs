using QuillMoor.Common;

namespace Brix.LocalBackend.Progress;

/// <summary>The names of the commands a backend-side game would report, in the order its game runs them.</summary>
internal sealed class ReportRecorder : INetworkCommandProcessor
{
    public List<string> Names { get; } = new();

    public void Process(ICommandInputData inputData, ICommandOutputData outputData, bool sendAsap)
    {
        if (inputData != null && !ReportedInputTypes.IsLocal(inputData.GetType()))
        {
            Names.Add(inputData.GetCommandName());
        }
    }
}
