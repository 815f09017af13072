/*
 * Holds one buff row and refuses a bad one in Parse. After the base parse it resolves the buff
 * kind, lets the kind catalogue judge the parameters and tick rate, then sends three text columns
 * through Check. The first failure throws with the row id, so later columns go unexamined.
 */
using QuillMoor.BrixApplication;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Buffs".</summary>
public class BuffDefData : Definition
{
    [DefinitionStringKey] public string? id;
    public string type = "";
    public string effect_caster = "";
    public string effect_target = "";
    public string code = "";
    public string tags = "";
    public bool is_cc;
    public bool is_positive;
    public bool dispellable;
    public string stat = "";
    public string parameters = "";
    public string icon = "";
    public string stack_type = "";
    public int tick_rate;
    public int stack_limit;
    public bool refresh_stack_count_on_new_stack;
    /// <summary>
    /// Points back into this same sheet, so one buff can list several others as its children.
    /// </summary>
    [SheetRef(DefinitionId.Buffs, List = true)] public string children_buffs = "";
    public string tooltip = "";

    public override void Parse()
    {
        base.Parse();
        // Only the local gets the default: a row without a code is checked as "Buff", while the
        // field itself stays empty for its readers.
        var code = string.IsNullOrEmpty(this.code) ? "Buff" : this.code;
        if (!BuffKinds.IsRegistered(code))
        {
            throw new InvalidOperationException("Buffs row " + id + ": unknown buff kind \"" + code + "\"");
        }

        var fault = BuffKindCatalog.FaultOf(code, parameters, tick_rate);
        if (fault != null)
        {
            throw new InvalidOperationException("Buffs row " + id + " (" + code + "): " + fault);
        }

        Check<BuffType>(type, "type");
        Check<StatName>(stat, "stat");
        Check<BuffStackingType>(stack_type, "stack_type");
    }

    /// <summary>
    /// Enum.TryParse alone would trim outer blanks and accept a number such as "3", so both are
    /// refused separately to let the cell match a member name exactly, case included.
    /// </summary>
    private void Check<T>(string text, string column)
        where T : struct, Enum
    {
        // An empty cell is allowed, and returning here also keeps text[0] below within range.
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        // Untyped, as the generic parse over an enumeration is compiled at run time even in a ReadyToRun build.
#pragma warning disable CA2263
        if (FightUtils.StartsOrEndsWithWhitespace(text) || !Enum.TryParse(typeof(T), text, ignoreCase: false, out _) || char.IsDigit(text[0]))
#pragma warning restore CA2263
        {
            throw new InvalidOperationException("Buffs row " + id + ": column " + column + " names no " + typeof(T).Name + " \"" + text + "\"");
        }
    }
}
