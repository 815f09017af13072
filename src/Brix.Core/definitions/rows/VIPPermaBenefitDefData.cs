/*
 * Holds the lasting benefits of one VIP level as plain numbers and flags, with no logic of its
 * own.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "VIPPermaBenefits".</summary>
public class VIPPermaBenefitDefData : Definition
{
    /// <summary>
    /// Key and reference at once: the row shares its id with the VIP row it belongs to, so changing
    /// one means changing the other.
    /// </summary>
    [DefinitionStringKey, SheetRef(DefinitionId.VIP)] public string? id;
    [PrimaryKey] public int def_id;
    public int xpgain;
    public int hsgain;
    public int goldgain;
    public int rawprestigegain;
    public int herostorage;
    public int weaponstorage;
    public int offlinetime;
    public int offlineloottime;
    public int adskips;
    public int dungeonticket;
    public int dungeonticketmaxbuy;
    public int towerticket;
    public int arenaticket;
    public bool skip;
    public bool energybar;
    public int dungeonmarketslots;
    public int prestigemarketslots;
    public int arenamarketslots;
    public int retirementmarketslots;
    /// <summary>
    /// The only fractional benefit; the other numeric columns are whole numbers.
    /// </summary>
    public double guildquestcoef;
}
