/*
 * Fills one guild member row and turns a tap on it into an event. SetData keeps the member it was
 * given and writes each widget from it, and OnClicked later sends that same kept member through
 * the event aggregator, so a tap before the first fill does nothing. The row opens nothing itself:
 * whoever listens for the event decides what happens.
 */
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>One member: avatar, name, level, last activity and role; a tap asks the headquarters to open the member.</summary>
public sealed class GuildMemberRowBehaviour : Behaviour
{
    public Label? PlayerNameText { get; set; }

    public Label? LevelText { get; set; }

    public Label? ActivityText { get; set; }

    public Label? RoleText { get; set; }

    public GuildRoleIconBehaviour? GuildRoleIcon { get; set; }

    public Social.PlayerIcon? PlayerIcon { get; set; }

    public GuildMemberSessionData? Data { get; private set; }

    public void SetData(GuildMemberSessionData member)
    {
        ArgumentNullException.ThrowIfNull(member);
        Data = member;
        PlayerNameText.Put(QuillMoor.Online.Realtime.ChatText.ToPlainText(member.Player?.Name));
        // A member without a player shows level 0, and a missing translation leaves the bare
        // number.
        LevelText.Put((Translate("ADS036") ?? "") + (member.Player?.Level ?? 0).ToString(CultureInfo.InvariantCulture));
        ActivityText.Put(ActivitySince(member.Player?.LastActiveAt));
        if (member.Player != null)
        {
            PlayerIcon?.SetData(member.Player);
        }

        RoleText.Put(GuildMembersKit.RoleName(this, member.Role));
        GuildRoleIcon?.Draw(member.Role);
    }

    public void OnClicked()
    {
        if (Data != null)
        {
            EventAggregator?.Trigger(new MemberPlayerClickedEvent(Data));
        }
    }

    /// <summary>
    /// Text without an offset is read as UTC and text with one is converted to UTC. Missing or
    /// unreadable text, or no presentation context, gives an empty string. A time 90 seconds ago
    /// formats 90; a time ahead of the game clock is clamped to 0.
    /// </summary>
    private string? ActivitySince(string? at)
    {
        if (!DateTime.TryParse(at, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var when) || PresentationContext is not { } presentation)
        {
            return "";
        }

        return FormatActivityTime(Math.Max(0, (presentation.CurrentTickDateTime - when).TotalSeconds));
    }

    public sealed class MemberPlayerClickedEvent(GuildMemberSessionData data) : IEvent
    {
        public GuildMemberSessionData Data { get; } = data;
    }
}
