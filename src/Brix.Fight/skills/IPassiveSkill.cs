namespace QuillMoor.FightCore;

/// <summary>Marker of passive, trigger and threshold skills.</summary>
public interface IPassiveSkill
{
}
