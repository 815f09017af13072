namespace Brix.DataGen;

/// <summary>
/// The Squads rows of campaign waves. Waves grow from two monsters to six across a region; warriors stand
/// in front, rangers and mages in the middle, supports behind. A boss wave puts the region's boss in the
/// middle with two guards. Each slot names one monster, so a wave is the same every time it is fought.
/// </summary>
internal static class SquadRows
{
    private static readonly int[] Front = { 2, 1, 3 };
    private static readonly int[] Middle = { 5, 4, 6 };
    private static readonly int[] Back = { 8, 7, 9 };

    public static void Write(SheetSet sheets, string id, int defId, int stage, int wave, bool boss)
    {
        var region = Region.Of(stage);
        var k = ((stage - 1) % Region.Stages) + 1;
        var slots = new SortedDictionary<int, (string Hero, int Weight)>();
        int front = 0, middle = 0, back = 0;
        if (boss)
        {
            slots[5] = (region.Boss, 6);
            front = 2;
        }

        var count = boss ? 2 : Math.Min(6, 2 + ((k - 1) / 6) + (stage > 60 ? 1 : 0));
        for (var i = 0; i < count; i++)
        {
            var monster = "enemy_" + region.Monsters[((stage * 3) + (wave * 5) + (i * 7)) % region.Monsters.Length];
            if (boss)
            {
                monster = "enemy_" + region.Monsters[i % region.Monsters.Length];
            }

            var profession = Cast.Get(monster).Profession;
            int position;
            if (boss)
            {
                position = Front[i];
            }
            else if (profession == "Warrior" && front < 3)
            {
                position = Front[front++];
            }
            else if (profession == "Support" && back < 3)
            {
                position = Back[back++];
            }
            else if (middle < 3)
            {
                position = Middle[middle++];
            }
            else if (front < 3)
            {
                position = Front[front++];
            }
            else
            {
                position = Back[back++];
            }

            slots[position] = (monster, profession == "Warrior" ? 2 : 1);
        }

        var row = sheets.Add("Squads").Set("id", id).Set("def_id", defId);
        foreach ((var position, (var hero, var weight)) in slots)
        {
            row.Set("slot_" + position, hero).Set("weight_" + position, weight);
        }
    }
}
