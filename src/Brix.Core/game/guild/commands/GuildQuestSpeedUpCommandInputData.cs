/*
 * Carries a speed-up request; the sender supplies the finishing time and the video flag, which the
 * command passes on to SpeedUpQuest.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GuildQuestSpeedUpCommandInputData : ICommandInputData
{
    public int GuildId { get; set; }

    public int QuestId { get; set; }

    public DateTime SpeedUpAt { get; set; }

    public bool WithVideo { get; set; }

    public int SecondsLeft { get; set; }

    public string GetCommandName() => "guild:quest_speed_up";
}
