/*
 * Names the accepted hero_type texts; SquadSlotRows parses them case-sensitively, so a renamed
 * member rejects existing rows.
 */
namespace QuillMoor.Game;

public enum SquadHeroType
{
    Hero = 0,
    FriendHero = 1,
}
