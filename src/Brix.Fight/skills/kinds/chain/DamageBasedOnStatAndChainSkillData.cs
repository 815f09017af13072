/*
 * Adds no columns; its type lets DamageBasedOnStatAndChainSkill.SetData reject other chain rows.
 */
namespace QuillMoor.FightCore;

public class DamageBasedOnStatAndChainSkillData : ChainBasedOnStatSkillData
{
}
