using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>A Buffs row checks at load that its kind, type, stat and stacking type exist and that it has the parameters its kind reads, naming the row on failure.</summary>
public partial class BuffDefData
{
    public override void Parse()
    {
        base.Parse();
        string code = string.IsNullOrEmpty(this.code) ? "Buff" : this.code;
        if (!BuffKinds.IsRegistered(code))
        {
            throw new InvalidOperationException("Buffs row " + id + ": unknown buff kind \"" + code + "\"");
        }

        string? fault = BuffKindCatalog.FaultOf(code, parameters, tick_rate);
        if (fault != null)
        {
            throw new InvalidOperationException("Buffs row " + id + " (" + code + "): " + fault);
        }

        Check<BuffType>(type, "type");
        Check<StatName>(stat, "stat");
        Check<BuffStackingType>(stack_type, "stack_type");
    }

    private void Check<T>(string text, string column)
        where T : struct, Enum
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (FightUtils.StartsOrEndsWithWhitespace(text) || !Enum.TryParse(text, ignoreCase: false, out T _) || char.IsDigit(text[0]))
        {
            throw new InvalidOperationException("Buffs row " + id + ": column " + column + " names no " + typeof(T).Name + " \"" + text + "\"");
        }
    }
}
