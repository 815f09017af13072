using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The sheet behind each reward type: text id to def_id, icons, and the weapons a random-weapon row may give.</summary>
internal sealed class RewardDefinitions
{
    private readonly DefinitionsModel _definitions;

    public RewardDefinitions(DefinitionsModel definitions) => _definitions = definitions;

    /// <summary>0 (with the lookup's warning) for a missing row or a type without a sheet.</summary>
    public int DefIdOf(RewardType type, string itemId) => DefIdOf(type, itemId, 0);

    /// <summary>0 (with the lookup's warning) for a missing row or a type without a sheet.</summary>
    public int DefIdOf(RewardType type, int itemId) => DefIdOf(type, null, itemId);

    // One table for both key kinds: a text id when given, else the integer id.
    private int DefIdOf(RewardType type, string? textId, int intId) => type switch
    {
        RewardType.Currencies => Find(_definitions.CurrencyDefModel, textId, intId)?.def_id ?? 0,
        RewardType.Heroes => Find(_definitions.HeroDefModel, textId, intId)?.def_id ?? 0,
        RewardType.Weapons => Find(_definitions.WeaponsDefModel, textId, intId)?.def_id ?? 0,
        RewardType.Items => Find(_definitions.ItemDefModel, textId, intId)?.def_id ?? 0,
        RewardType.Shards => Find(_definitions.ShardsDefModel, textId, intId)?.def_id ?? 0,
        RewardType.WeaponsRandom => Find(_definitions.WeaponsRandomDefModel, textId, intId)?.def_id ?? 0,
        RewardType.PlayerIcons => Find(_definitions.PlayerIconsDefModel, textId, intId)?.def_id ?? 0,
        _ => 0,
    };

    /// <summary>A missing row fails; a random-weapon reward has no icon of its own.</summary>
    public SpriteSourceData IconOf(RewardType type, int id) => type switch
    {
        RewardType.Currencies => new(null, _definitions.CurrencyDefModel.GetDefinition(id)!.sprite),
        RewardType.Heroes => new(null, _definitions.HeroDefModel.GetDefinition(id)!.icon),
        RewardType.Weapons => new(null, _definitions.WeaponsDefModel.GetDefinition(id)!.icon),
        RewardType.Items => ItemIcon(_definitions.ItemDefModel.GetDefinition(id)!),
        RewardType.Shards => new(null, _definitions.ShardsDefModel.GetDefinition(id)!.sprite),
        RewardType.PlayerIcons => new(null, _definitions.PlayerIconsDefModel.GetDefinition(id)!.icon),
        _ => default,
    };

    /// <summary>The def_ids of the weapons of the random-weapon row's profession and quality; none fails before any draw.</summary>
    public List<int> RandomWeaponCandidates(int randomWeaponId)
    {
        var row = _definitions.WeaponsRandomDefModel.GetDefinition(randomWeaponId)!;
        var candidates = _definitions.WeaponsDefModel.GetDefinitions()
            .Where(w => w.def_id != 0 && w.profession == row.profession && w.quality == row.weapon_quality)
            .Select(w => w.def_id)
            .ToList();
        if (candidates.Count == 0)
        {
            throw new InvalidOperationException($"Random weapon {randomWeaponId} matches no weapon ({row.profession}, {row.weapon_quality})");
        }

        return candidates;
    }

    private static T? Find<T>(DefModel<T> model, string? textId, int intId)
        where T : Definition, new() =>
        textId != null ? model.GetDefinition(textId, true, true) : model.GetDefinition(intId, true, true);

    private static SpriteSourceData ItemIcon(ItemDefData item) => new(item.sprite_atlas, item.icon);
}
