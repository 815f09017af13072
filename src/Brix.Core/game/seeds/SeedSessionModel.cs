/*
 * Hands out the stored seed list itself, which SeedModel edits in place.
 */
namespace QuillMoor.Game;

public sealed class SeedSessionModel : SessionModel<SeedsSessionData>
{
    public List<SeedSessionData> GetSeeds() => _sessionData.Seeds;
}
