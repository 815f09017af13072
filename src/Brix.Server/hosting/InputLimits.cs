using Brix.Server.Inputs;
using QuillMoor.Game;

namespace Brix.Server.Hosting;

/// <summary>
/// Holds a request to what the game can produce under its definitions: no more squad slots than a squad
/// of the sheet has, each slot once, and no more offline time than the longest offline stretch.
/// </summary>
public static class InputLimits
{
    /// <summary>Throws <see cref="InvalidDataException"/> naming the first limit the request goes over.</summary>
    public static void Check(IServerInput input, DefinitionsModel definitions)
    {
        var maxSlots = MaxSquadSlots(definitions);
        switch (input)
        {
            case PlayerSquadInput squad:
                CheckSquad("Squad", squad.Squad?.Slots, maxSlots);
                break;
            case ArenaServerInput arena:
                CheckSquad("Offense", arena.Offense?.Squad, maxSlots);
                CheckSquad("Defense", arena.Defense?.Squad, maxSlots);
                break;
        }

        if (input is OfflineServerInputOLD old)
        {
            var max = definitions.ConstantDefModel.Constants.offline_duration_max;
            if (old.OfflineSeconds > max)
            {
                throw new InvalidDataException("OfflineSeconds " + old.OfflineSeconds + " is over the longest offline time of " + max + " s");
            }
        }
    }

    /// <summary>The slot count of the largest squad in the "PlayerSquadSlots" sheet.</summary>
    public static int MaxSquadSlots(DefinitionsModel definitions)
    {
        var max = 0;
        foreach (var group in definitions.PlayerSquadSlotsDefModel.GetDefinitions().GroupBy(r => r.squad, StringComparer.Ordinal))
        {
            max = Math.Max(max, group.Count());
        }

        return max;
    }

    private static void CheckSquad(string name, List<SquadSlotData?>? slots, int maxSlots)
    {
        if (slots == null)
        {
            return;
        }

        var taken = new HashSet<int>();
        var count = 0;
        foreach (var slot in slots)
        {
            if (slot == null)
            {
                continue;
            }

            if (++count > maxSlots)
            {
                throw new InvalidDataException(name + " has more than " + maxSlots + " slots");
            }

            if (!taken.Add(slot.SlotDefId))
            {
                throw new InvalidDataException(name + " holds slot " + slot.SlotDefId + " twice");
            }
        }
    }
}
