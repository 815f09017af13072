using System.Buffers;
using System.Text.Json;
using Brix.Server.Outputs;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>Player sides from the stored records of a request, built the way the client builds other players' squads.</summary>
public static class ServerTeams
{
    [ThreadStatic]
    private static WorkerTeam? _worker;

    /// <summary>
    /// The side of <see cref="FromSession"/> for a calculation that only fights it (its fighters are reset before
    /// every stage): the calling worker thread keeps the side of its last such request and hands it out again when
    /// the records, written out in full, are the same and of the same definitions. Valid until the thread's next call.
    /// </summary>
    public static FightTeam FromSessionReused(IEnumerable<SquadSlotData?>? slots, List<HeroSessionData?>? heroes, List<WeaponSessionData?>? weapons, DefinitionsModel definitions)
    {
        var worker = _worker ??= new WorkerTeam();
        var key = worker.Key;
        key.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(key))
        {
            writer.WriteStartArray();
            JsonSerializer.Serialize(writer, slots, ServerJson.Write);
            JsonSerializer.Serialize(writer, heroes, ServerJson.Write);
            JsonSerializer.Serialize(writer, weapons, ServerJson.Write);
            writer.WriteEndArray();
        }

        if (worker.Team != null && ReferenceEquals(worker.Definitions, definitions) && key.WrittenSpan.SequenceEqual(worker.KeptKey.WrittenSpan))
        {
            return worker.Team;
        }

        worker.Team = null;
        var team = FromSession(slots, heroes, weapons, definitions);
        worker.KeptKey.ResetWrittenCount();
        worker.KeptKey.Write(key.WrittenSpan);
        worker.Definitions = definitions;
        worker.Team = team;
        return team;
    }

    public static FightTeam FromSession(IEnumerable<SquadSlotData?>? slots, List<HeroSessionData?>? heroes, List<WeaponSessionData?>? weapons, DefinitionsModel definitions)
    {
        var slotList = new List<SquadSlotData>();
        if (slots != null)
        {
            foreach (var slot in slots)
            {
                if (slot != null)
                {
                    slotList.Add(slot);
                }
            }
        }

        return GameFightUtils.GetFightTeamFromSessionDataWithWeapons(
            slotList,
            new HeroesSessionData { Heroes = heroes ?? new() },
            new WeaponsSessionData { Weapons = weapons ?? new() },
            definitions);
    }

    /// <summary>Prepares the fighters of the side's first squad for a new stage.</summary>
    public static void ResetFirstSquad(FightTeam team, DefinitionsModel definitions)
    {
        if (team.Squads.Count == 0)
        {
            return;
        }

        foreach (var unit in team.Squads[0].UnitDatas)
        {
            unit.Reset(definitions.SkillDefParser);
        }
    }

    private sealed class WorkerTeam
    {
        public ArrayBufferWriter<byte> Key { get; } = new(4096);

        public ArrayBufferWriter<byte> KeptKey { get; } = new(4096);

        public DefinitionsModel? Definitions { get; set; }

        public FightTeam? Team { get; set; }
    }
}
