/*
 * Publishes a music request whose track is the step's id, passed on unchecked by this class; the
 * id is the only parameter it reads.
 */
namespace Brix.Client.Screens.Tutorial;

/// <summary>Asks for a music track ("city" or "fight").</summary>
public sealed class PlayMusicTutorialAction : TutorialAction
{
    private string _track = "";

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _track = id;
    }

    public override void Execute()
    {
        EventAggregator.Trigger(new Brix.Client.App.Audio.MusicManager.MusicRequested { Track = _track });
    }
}
