namespace QuillMoor.Common;

/// <summary>Receives every executed command for reporting.</summary>
public interface INetworkCommandProcessor
{
    void Process(ICommandInputData inputData, ICommandOutputData outputData, bool sendAsap);
}
