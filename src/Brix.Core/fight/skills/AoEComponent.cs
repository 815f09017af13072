namespace QuillMoor.FightCore;

/// <summary>
/// The area effect of area skills: it announces its start on <see cref="FightEvents.AoEComponentStarted"/>.
/// The area skill kinds build their behaviour on it.
/// </summary>
public class AoEComponent
{
    /// <summary>The skill the component belongs to.</summary>
    public Skill? Skill { get; protected set; }
}
