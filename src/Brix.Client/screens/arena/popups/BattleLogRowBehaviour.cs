using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Engine.Core;
using Brix.Core.Framework;
using Brix.Engine.Ui;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>One fight of the battle log, always told from the attacker's side, with its replay button.</summary>
public sealed class BattleLogRowBehaviour : Behaviour
{
    private int _fightId;

    public PlayerIcon? PlayerIcon { get; set; }

    public Label? PlayerNameText { get; set; }

    public Label? PowerText { get; set; }

    public Label? TimeText { get; set; }

    public Label? ResultText { get; set; }

    public Label? EloText { get; set; }

    public SceneObject? WinPanel { get; set; }

    public SceneObject? DefeatPanel { get; set; }

    public int FightId => _fightId;

    /// <summary>The rating change as shown: a plus only before gains.</summary>
    public static string EloDiffText(int eloDiff) =>
        (eloDiff > 0 ? "+" : "") + eloDiff.ToString(CultureInfo.InvariantCulture);

    /// <summary>Seconds from a fight's time (UTC) to now; a fight in the future counts as just now.</summary>
    public static double SecondsAgo(string createdAt, DateTime now) =>
        DateTime.TryParse(createdAt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at)
            ? Math.Max(0, (now - at).TotalSeconds)
            : 0;

    public void SetData(BattleLogFight fight, bool offenceIsMe)
    {
        ArgumentNullException.ThrowIfNull(fight);
        _fightId = fight.Id;
        PlayerNameText.Put(offenceIsMe ? "YOU" : fight.OffensePlayer?.Name);
        if (fight.OffensePlayer != null)
        {
            PlayerIcon?.SetData(fight.OffensePlayer);
        }

        ResultText.Put(fight.OffenseWon ? "WIN" : "DEFEAT");
        WinPanel?.SetActive(fight.OffenseWon);
        DefeatPanel?.SetActive(!fight.OffenseWon);
        EloText.Put(EloDiffText(fight.EloDiff));
        var now = PresentationContext?.CurrentTickDateTime ?? DateTime.UtcNow;
        TimeText.Put(FormatActivityTime(SecondsAgo(fight.CreatedAt, now)));
        PowerText.Put(NumberFormatter.ToFormattedString(fight.Power));
    }

    public void OnReplayClicked() => EventAggregator?.Trigger(new ShowFightRequestedEvent(_fightId));

    /// <summary>A row's replay button was pressed.</summary>
    public sealed record ShowFightRequestedEvent(int FightId) : QuillMoor.Common.IEvent;
}
