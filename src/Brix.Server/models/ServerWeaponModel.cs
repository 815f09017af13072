using QuillMoor.Game;

namespace Brix.Server.Models;

/// <summary>
/// The server's weapons for one calculation, straight from the definitions and the request's records: the
/// default weapon of every weapon id (level 1, the first "Weapons" row of each id) and the player's weapons.
/// It keeps no storage, merging or selling; those belong to the game.
/// </summary>
public sealed class ServerWeaponModel
{
    private readonly DefinitionsModel _definitionsModel;
    private readonly Dictionary<string, WeaponData> _defaultWeapons = new(StringComparer.Ordinal);
    private readonly List<IWeaponDataReadOnly> _playerWeaponsReadOnly = new();

    public ServerWeaponModel(DefinitionsModel definitionsModel)
    {
        _definitionsModel = definitionsModel;
        foreach (var row in definitionsModel.WeaponsDefModel.GetDefinitions())
        {
            if (row.id_weapon is { } id && !_defaultWeapons.ContainsKey(id))
            {
                _defaultWeapons[id] = CreateNewWeaponData(row.def_id, 1);
            }
        }
    }

    public IReadOnlyList<IWeaponDataReadOnly> PlayerWeaponsReadOnly => _playerWeaponsReadOnly;

    /// <summary>Adds the request's weapon records, in order, each calculated over its "Weapons" row.</summary>
    public void LoadFromSession(IEnumerable<WeaponSessionData?> records)
    {
        foreach (var record in records)
        {
            if (record == null)
            {
                continue;
            }

            var row = _definitionsModel.WeaponsDefModel.GetDefinition(record.DefId, false, true)!;
            var weapon = new WeaponData(row, record, _definitionsModel);
            weapon.Calculate(_definitionsModel);
            _playerWeaponsReadOnly.Add(weapon);
        }
    }

    /// <summary>A weapon of another side: that record over that row, calculated when asked.</summary>
    public WeaponData CreateEnemyWeaponData(WeaponDefData row, WeaponSessionData record, bool withCalculate)
    {
        var weapon = new WeaponData(row, record, _definitionsModel);
        if (withCalculate)
        {
            weapon.Calculate(_definitionsModel);
        }

        return weapon;
    }

    /// <summary>An unowned, calculated weapon of that "Weapons" row and level.</summary>
    public WeaponData CreateNewWeaponData(int definitionId, int level) =>
        WeaponData.CreateCalculated(_definitionsModel.WeaponsDefModel.GetDefinition(definitionId, false, true)!, level, _definitionsModel);

    /// <summary>The default weapon a hero row's weapon id names.</summary>
    public WeaponData GetDefaultWeapon(string weaponId) =>
        _defaultWeapons.TryGetValue(weaponId, out var weapon)
            ? weapon
            : throw new KeyNotFoundException("ServerWeaponModel.GetDefaultWeapon missing data for: " + weaponId);
}
