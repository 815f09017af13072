/*
 * Holds the stored HeroesSessionData through the SessionModel base and adds nothing of its own.
 */
namespace QuillMoor.Game;

public sealed class HeroesSessionModel : SessionModel<HeroesSessionData>
{
}
