/*
 * Numbers guild quest difficulties from 0, which makes Common the default value.
 */
namespace QuillMoor.Game;

public enum GuildQuestDifficulty
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
