/*
 * Publishes a request to turn the music off; nothing is read from the step beyond what the base
 * class parses.
 */
namespace Brix.Client.Screens.Tutorial;

/// <summary>Stops the music.</summary>
public sealed class StopMusicTutorialAction : TutorialAction
{
    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
    }

    public override void Execute()
    {
        EventAggregator.Trigger(new Brix.Client.App.Audio.MusicManager.MusicOffRequestedEvent());
    }
}
