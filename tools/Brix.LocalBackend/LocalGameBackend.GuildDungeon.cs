/*
 * Covers guild names and settings, the attack on the guild's dungeon boss, and the rankings.
 * GuildUpdate and guild creation share GuildNameError, and an update is checked in full before
 * anything is stored. GuildDungeonAttack computes a fight on the spot, adds its damage to the
 * guild's running total and moves the guild to the next boss when the total is enough; refused
 * attacks go through Refund. The boss id and damage kept on the guild feed both the dungeon record
 * and the dungeon ranking.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend.World;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online.Guild;

namespace Brix.LocalBackend;

// The guild's settings, its dungeon boss and the guild rankings.
public sealed partial class LocalGameBackend
{
    /// <summary>
    /// Sent when the attacked boss isn't the guild's current one, and also when it has no
    /// definition to fight by.
    /// </summary>
    private const long BossAlreadyDown = 22114;
    private const long NameInvalidCharacters = 22101;
    /// <summary>
    /// Numbers the fights of all players together. It goes into the seed, so two attacks by one
    /// player start from different seeds.
    /// </summary>
    private int _guildFightId;

    /// <summary>The guild dungeon record as the client reads it.</summary>
    private static GuildDungeonSessionData DungeonRecord(LocalGuild g) => new() { BossDefId = g.DungeonBoss, DamageDone = g.DungeonDamage };

    /// <summary>The name as stored, or the code that refuses it: the rules the create and edit form applies, checked again.</summary>
    private long GuildNameError(string? name, int? exceptGuild, out string normalized)
    {
        // The normalized name is set even when a code is returned, so callers must look at the
        // code before they use it.
        normalized = GuildNameRule.Normalize(name);
        switch (GuildNameRule.Check(normalized))
        {
            case GuildNameProblem.InvalidCharacters:
                return NameInvalidCharacters;
            case GuildNameProblem.Empty:
            case GuildNameProblem.InvalidLength:
                return NameLength;
        }

        // A lambda can't capture an out parameter, hence the local copy.
        var taken = normalized;
        // Names clash regardless of case. An edit passes its own guild's id, so changing "wolves"
        // to "Wolves" doesn't clash with itself; creation passes null, which excludes no guild.
        return World.Guilds.Any(g => g.Id != exceptGuild && string.Equals(g.Name, taken, StringComparison.OrdinalIgnoreCase)) ? NameTaken : 0;
    }

    /// <summary>"guild:update": each changed part needs its permission; nothing is stored unless every part may be.</summary>
    private long GuildUpdate(int player, LocalGuild? own, JsonNode? p)
    {
        // The post must name the player's own guild; a missing id counts as 0.
        if (own == null || own.Id != (p?["GuildId"]?.GetValue<int>() ?? 0))
        {
            return NotMember;
        }

        var role = Definitions?.GuildRolesDefModel.GetDefinition(own.Roles.GetValueOrDefault(player, 1), true, false);
        // The role's definition decides. Without one, roles 4 and up may change everything.
        bool May(string permission) => role?.HasPermission(permission) ?? own.Roles.GetValueOrDefault(player, 1) >= 4;
        var name = p?["Name"]?.GetValue<string>();
        var description = p?["Description"]?.GetValue<string>() ?? own.Description;
        var normalized = own.Name;
        // Names are compared after normalizing, so sending back the current name needs no
        // permission and skips the check for duplicates.
        if (name != null && GuildNameRule.Normalize(name) != own.Name)
        {
            if (!May("can_edit_name"))
            {
                return NoRights;
            }

            var error = GuildNameError(name, own.Id, out normalized);
            if (error != 0)
            {
                return error;
            }
        }

        if (description.Length > GuildNameRule.DescriptionMaxLength)
        {
            return NameLength;
        }

        // A field left out takes the guild's current value, so it compares as unchanged below and
        // asks for no permission.
        var symbol = p?["EmblemSymbol"]?.GetValue<int>() ?? own.EmblemSymbol;
        var border = p?["EmblemBorder"]?.GetValue<int>() ?? own.EmblemBorder;
        var background = p?["EmblemBackground"]?.GetValue<int>() ?? own.EmblemBackground;
        var policy = p?["JoinPolicy"]?.GetValue<int>() ?? own.JoinPolicy;
        var requirement = p?["RequirementType"]?.GetValue<int>() ?? own.RequirementType;
        var value = p?["RequirementValue"]?.GetValue<double>() ?? own.RequirementValue;
        var language = p?["Language"]?.GetValue<string>() ?? own.Language;
        // Join policies run from 1 to 5 and requirement types from 0 to 2; anything outside is
        // refused before the permissions are looked at.
        if (policy is < 1 or > 5 || requirement is < 0 or > 2)
        {
            return NoRights;
        }

        // Each tuple is one permission: changing only the border needs "can_edit_emblem", just as
        // changing all three parts does. Since this comes before the assignments, one forbidden
        // part leaves the whole guild as it was.
        var refused = (description != own.Description && !May("can_edit_description"))
            || ((symbol, border, background) != (own.EmblemSymbol, own.EmblemBorder, own.EmblemBackground) && !May("can_edit_emblem"))
            || ((policy, requirement, value) != (own.JoinPolicy, own.RequirementType, own.RequirementValue) && !May("can_edit_join_policy"))
            || (language != own.Language && !May("can_edit_language"));
        if (refused)
        {
            return NoRights;
        }

        (own.Name, own.Description, own.EmblemSymbol, own.EmblemBorder, own.EmblemBackground) = (normalized, description, symbol, border, background);
        (own.JoinPolicy, own.RequirementType, own.RequirementValue, own.Language) = (policy, requirement, value, language);
        return 0;
    }

    /// <summary>
    /// "guild:dungeon_fight": the attack is fought here on a fresh seed with the squad's heroes as the backend holds them, the guild's
    /// damage grows, and a fallen boss gives way to the next; a boss already down or no member refunds the ticket.
    /// </summary>
    private void GuildDungeonAttack(int player, LocalGuild? own, JsonNode? p)
    {
        var bossId = p?["BossDefId"]?.GetValue<int>() ?? 0;
        if (own == null)
        {
            Refund(player, GuildDungeonRefund, NotMember, p);
            return;
        }

        var row = Definitions?.GuildDungeonDefModel.GetDefinition(bossId, true, false);
        // A missing squad becomes an empty list, and null slots and slots without a hero are
        // dropped.
        var slots = (p?["Squad"]?.Deserialize<List<SquadSlotData?>>() ?? new()).OfType<SquadSlotData>().Where(s => s.HeroInstId != 0).ToList();
        var heroes = Stored<HeroesSessionData>(player, "hero_storage")?.Heroes ?? new();
        // Slots that name a hero the player doesn't hold are left out, and the rest of the squad
        // still fights.
        var fought = slots.Where(s => heroes.Exists(h => h?.InstId == s.HeroInstId)).ToList();
        // A client may still show a boss that another member has just brought down; its id no
        // longer matches, and the ticket goes back.
        if (row == null || bossId != own.DungeonBoss || Definitions == null)
        {
            Refund(player, GuildDungeonRefund, BossAlreadyDown, p);
            return;
        }

        // At least one held hero is needed. This comes before the fight number is taken, so
        // refused attacks use none up.
        if (fought.Count == 0)
        {
            Refund(player, GuildDungeonRefund, NoRights, p);
            return;
        }

        var fightId = ++_guildFightId;
        // The long arithmetic avoids int overflow in the products, and the mask keeps the low 31
        // bits so the seed is never negative. Fight 1 by player 2 with world seed 5 gives 7919 +
        // 209458 + 5 = 217382.
        var seed = (int)((((long)fightId * 7919) + ((long)player * 104729) + World.Seed) & 0x7fffffff);
        var team = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(fought, GameFightUtils.SquadHeroes(fought, new HeroesSessionData { Heroes = heroes }),
            new WeaponsSessionData { Weapons = Stored<WeaponsSessionData>(player, "weapon_storage")?.Weapons ?? new() }, Definitions);
        // The boss is built from the damage done before this attack, so this has to run before the
        // total grows below.
        var boss = GuildDungeonFight.BossTeam(row, Definitions, seed, own.DungeonDamage);
        var attack = GuildDungeonFight.Compute(row, team, boss, seed, Definitions, new FightFactories());
        own.DungeonDamage += attack.DamageDone;
        own.DungeonDamages[player] = own.DungeonDamages.GetValueOrDefault(player) + attack.DamageDone;
        // Members wear the boss down together, so it also falls when the summed damage reaches its
        // total. With 1000 to do and 900 done, an attack of 150 brings it down; the extra 50 isn't
        // carried over.
        var defeated = attack.BossDefeated || own.DungeonDamage >= (long)row.cummulative_enemy_hp;
        if (defeated)
        {
            own.News.Add(("dungeon_boss_defeated", [row.order.ToString(CultureInfo.InvariantCulture)], Stamp()));
            // The next boss is the one with the next higher id. Both the guild's damage and the
            // members' shares start again from zero, since they count for one boss only.
            own.DungeonBoss++;
            own.DungeonDamage = 0;
            own.DungeonDamages.Clear();
        }

        PushTo(player, "guild:dungeon_start_fight", new JsonObject
        {
            ["FightId"] = fightId,
            ["BossDefeated"] = defeated,
            ["DamageDone"] = attack.DamageDone,
            ["Params"] = new JsonObject { ["DefinitionsVersion"] = "definitions", ["Seed"] = seed },
        });
    }

    /// <summary>
    /// Refund sends this as the refund type, and Paid matches on it to return the ticket.
    /// </summary>
    private const string GuildDungeonRefund = "guild_dungeon";

    /// <summary>The guilds ranked by the tab's measure, best first; equal guilds by id.</summary>
    private JsonObject GuildLeaderBoard(string kind, LocalGuild? own, int player, RecordedRequest r)
    {
        // The level or boss reached comes first and the progress within it second: donation level
        // 4 with 0 donations ranks above level 3 with 900. The final order by id keeps ties the
        // same from one read to the next.
        var ranked = (kind switch
        {
            "donation" => World.Guilds.OrderByDescending(g => g.DonationLevel).ThenByDescending(g => g.Donations),
            "dungeon" => World.Guilds.OrderByDescending(g => g.DungeonBoss).ThenByDescending(g => g.DungeonDamage),
            _ => World.Guilds.OrderByDescending(g => g.Level).ThenByDescending(g => g.Xp),
        }).ThenBy(g => g.Id).ToList();
        return Ok(new JsonObject
        {
            ["MyRank"] = own == null ? 0 : ranked.IndexOf(own) + 1,
            ["Guilds"] = Node(ranked.Select((g, i) => new GuildLeaderBoardEntry(i + 1, Ranked(g, player), DungeonRecord(g))).ToList()),
        }, Id(r));
    }

    private GuildSessionData Ranked(LocalGuild g, int player)
    {
        var record = Record(g, player);
        record.DungeonBoss = g.DungeonBoss;
        return record;
    }

    /// <summary>
    /// Serialized as it stands, so these property names are what the client reads.
    /// </summary>
    private sealed record GuildLeaderBoardEntry(int Rank, GuildSessionData Guild, GuildDungeonSessionData Dungeon);
}
