namespace Brix.Client.Tests.Playthrough;

/// <summary>A playthrough step that failed, named so the report says where the player got stuck.</summary>
internal sealed class PlaythroughStepException : Exception
{
    public PlaythroughStepException(string step, string reason)
        : base("Step \"" + step + "\": " + reason)
    {
    }

    public PlaythroughStepException(string step, Exception inner)
        : base("Step \"" + step + "\": " + inner.Message, inner)
    {
    }
}
