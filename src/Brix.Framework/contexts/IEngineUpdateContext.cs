namespace QuillMoor.Common;

/// <summary>Takes part in the frame loop: ticked once per frame.</summary>
public interface IEngineUpdateContext
{
    void TickUpdate();
}
