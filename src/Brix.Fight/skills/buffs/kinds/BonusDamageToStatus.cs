namespace QuillMoor.FightCore;

/// <summary>Hits of the holder on a target that has every status word of the parameters add the holder's Dps × value.</summary>
public sealed class BonusDamageToStatus : DamageBonusBuff
{
    private BuffData? _parsedFor;
    private string[] _statuses = Array.Empty<string>();

    protected override bool TryGetBonus(Unit target, Skill skill, DamageResult result, out double bonus)
    {
        bonus = Unit!.GetTotalStatValue(StatName.Dps) * Value;
        return HasStatuses(target);
    }

    private bool HasStatuses(Unit target)
    {
        // The words are split once per buff definition; a hit then only compares.
        if (!ReferenceEquals(_parsedFor, Data))
        {
            _statuses = ParseUtils.GetArrayFromCommaString(Parameters, false);
            _parsedFor = Data;
        }

        var words = _statuses;
        if (words.Length == 0 || (words.Length == 1 && words[0] == "None"))
        {
            return true;
        }

        for (var i = 0; i < words.Length; i++)
        {
            if (!FightUtils.IsStatusTextValid(target, words[i]))
            {
                return false;
            }
        }

        return true;
    }
}
