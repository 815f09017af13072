/*
 * Lists the campaign's regions in play order and finds the one a stage belongs to by dividing the
 * stage number by the fixed region length.
 */
namespace Brix.DataGen;

/// <summary>One of the ten campaign regions of thirty stages: its background, monsters and boss.</summary>
internal sealed record Region(string Name, string Background, string Boss, params string[] Monsters)
{
    /// <summary>
    /// Changing this moves each region border and the last stage that Of can resolve.
    /// </summary>
    public const int Stages = 30;

    /// <summary>
    /// Order decides the stages: the first entry covers 1 to 30, the second 31 to 60. Bosses carry
    /// their full id, monsters a bare name without a prefix.
    /// </summary>
    public static readonly IReadOnlyList<Region> All = new[]
    {
        new Region("Green Meadow", "BgMeadow", "boss_ogre_king", "goblin", "slime", "mushroom", "bat"),
        new Region("Whispering Forest", "BgForest", "boss_lich", "goblin", "orc", "mushroom", "bat"),
        new Region("Sunken Dunes", "BgDesert", "boss_ogre_king", "mummy", "skeleton", "skeleton_archer", "imp"),
        new Region("Murk Swamp", "BgSwamp", "boss_lich", "zombie", "slime", "troll", "mushroom"),
        new Region("Frostpeak", "BgSnow", "boss_ogre_king", "troll", "golem", "ghost", "skeleton_archer"),
        new Region("Ember Caldera", "BgVolcano", "boss_lich", "imp", "orc", "golem", "cultist"),
        new Region("Dread Keep", "BgCastle", "boss_ogre_king", "dark_knight", "skeleton", "cultist", "skeleton_archer"),
        new Region("Wreck Coast", "BgBeach", "boss_lich", "slime", "troll", "zombie", "bat", "imp"),
        new Region("Deep Hollows", "BgCave", "boss_ogre_king", "golem", "bat", "goblin", "cultist", "troll"),
        new Region("Last Graveyard", "BgGraveyard", "boss_lich", "skeleton", "ghost", "zombie", "cultist", "dark_knight"),
    };

    /// <summary>
    /// Stages count from 1, hence the subtraction: 30 gives index 0, 31 gives 1 and 300 gives 9.
    /// Stage 301 gives 10 and throws.
    /// </summary>
    public static Region Of(int stage) => All[(stage - 1) / Stages];
}
