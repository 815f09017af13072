/*
 * Names the reward kinds; Reward stores these names as text, so renaming one breaks existing data.
 */
namespace QuillMoor.Game;

public enum RewardType
{
    Currencies = 0,
    Heroes = 1,
    Weapons = 2,
    Items = 3,
    Shards = 4,
    WeaponsRandom = 5,
    PlayerIcons = 6,
}
