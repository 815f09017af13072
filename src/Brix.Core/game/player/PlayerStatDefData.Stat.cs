namespace QuillMoor.Game;

public partial class PlayerStatDefData
{
    /// <summary>The statistic the row lists, from its id.</summary>
    public PlayerStat PlayerStat { get; private set; }

    public override void Parse() => PlayerStat = EnumText.Parse<PlayerStat>(id, "PlayerStats.id");
}
