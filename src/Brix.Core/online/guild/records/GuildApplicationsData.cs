/*
 * Wraps the applications in a get-only list that starts empty and is filled in place.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildApplicationsData
{
    public List<GuildApplicationData> Applications { get; } = new();
}
