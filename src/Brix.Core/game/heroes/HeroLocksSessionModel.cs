/*
 * Rebuilds the per-hero lock cache once the base class has loaded.
 */
namespace QuillMoor.Game;

public sealed class HeroLocksSessionModel : SessionModel<HeroLocksSessionData>
{
    public override void Load(ISessionData? sessionData)
    {
        base.Load(sessionData);
        _sessionData.Parse();
    }
}
