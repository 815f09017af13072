namespace QuillMoor.FightCore;

/// <summary>Which team a unit count looks at.</summary>
public enum TriggerTeam
{
    EnemyTeam = 0,
    FriendTeam = 1,
    AnyTeam = 2,
}
