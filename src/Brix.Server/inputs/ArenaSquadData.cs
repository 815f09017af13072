/*
 * Holds one arena side's stored records and checks them by wrapping each list in the matching game
 * session record and running that record's own validation.
 */
using QuillMoor.Game;

namespace Brix.Server.Inputs;

/// <summary>One side of an arena fight.</summary>
public sealed class ArenaSquadData
{
    public int Id { get; set; }

    public List<SquadSlotData?>? Squad { get; set; }

    public List<HeroSessionData?>? Heroes { get; set; }

    public List<WeaponSessionData?>? Weapons { get; set; }

    public int BotDefId { get; set; }

    public void Validate(string side)
    {
        if (Squad == null || Weapons == null)
        {
            throw new InvalidDataException(side + ": Squad or Weapons is missing");
        }

        // Heroes may be absent and then becomes an empty list; Squad and Weapons have no such
        // default.
        Heroes ??= new();
        new SquadSessionData { Slots = Squad }.Validate();
        new HeroesSessionData { Heroes = Heroes }.Validate();
        new WeaponsSessionData { Weapons = Weapons }.Validate();
    }
}
