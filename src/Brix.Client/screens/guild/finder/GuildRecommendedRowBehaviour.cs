using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>One guild of the finder: name, members against the level's limit, level, join policy and language.</summary>
public sealed class GuildRecommendedRowBehaviour : Behaviour
{
    public static readonly Rgba DefaultPolicyColor = new(0.88f, 0.90f, 0.91f, 1);
    public static readonly Rgba RequirementPolicyColor = new(0.94f, 0.55f, 0.18f, 1);
    public static readonly Rgba AnyonePolicyColor = new(0.67f, 0.81f, 0.59f, 1);

    public Label? GuildNameText { get; set; }

    public GuildEmblemIconBehaviour? EmblemIcon { get; set; }

    public Label? GuildMembersValueText { get; set; }

    public Label? GuildLevelValueText { get; set; }

    public Label? GuildDescriptionText { get; set; }

    public Label? GuildLanguageText { get; set; }

    public ButtonElement? RejectButton { get; set; }

    public TextButtonElement? JoinButton { get; set; }

    public GuildScrollData? Data { get; private set; }

    /// <summary>Raised with the row's guild when the player asks to join, apply or accept.</summary>
    public Action<GuildScrollData>? JoinClicked { get; set; }

    public Action<GuildScrollData>? RejectClicked { get; set; }

    /// <summary>Raised on the presentation bus when the player taps a row to look at its guild.</summary>
    public sealed class GuildClickedEvent(GuildSessionData guildData, bool isInvite) : QuillMoor.Common.IEvent
    {
        public GuildSessionData GuildData { get; } = guildData;

        public bool IsInvite { get; } = isInvite;
    }

    public void SetGuildData(GuildScrollData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        var guild = data.Guild;
        GuildNameText.Put(guild.Name ?? "");
        EmblemIcon?.Draw(guild.Emblem);
        var limit = (GameContext as GameContext)?.GuildModelReadOnly.GetMemberCountByLevel(guild.Level) ?? 0;
        GuildMembersValueText.Put(guild.MemberCount.ToString(CultureInfo.InvariantCulture) + "/" + limit.ToString(CultureInfo.InvariantCulture));
        GuildLevelValueText.Put(guild.Level.ToString(CultureInfo.InvariantCulture));
        GuildLanguageText.Put(data.LanguageName == null ? "" : Translate(data.LanguageName) ?? data.LanguageName);
        if (RejectButton != null)
        {
            RejectButton.Owner.SetActive(data.IsInvite);
        }

        JoinButton?.SetText(Translate(JoinLabel(data)) ?? "");
        if (JoinButton != null)
        {
            // A member joins nothing, as the headquarters say; the backend would refuse it.
            if (GuildOnline.Of(this)?.MyGuildModel.GetMyGuild() is { IsEmpty: false })
            {
                JoinButton.Lock(LockType.Default, Translate(GuildHeadquartersBehaviour.InGuildReason), false, null);
            }
            else
            {
                // A sent application waits for the guild's answer; it is withdrawn from the guild's own screen.
                JoinButton.Unlock(LockType.Default);
                JoinButton.Interactable = !Applied(data);
            }
        }

        SetPolicyText(data.IsInvite, guild.JoinPolicy, GuildDescriptionText, code => Translate(code) ?? code);
    }

    /// <summary>The join policy as a coloured line; an invitation reads as such whatever the policy.</summary>
    public static void SetPolicyText(bool invited, int joinPolicy, Label? text, Func<string, string> translate)
    {
        ArgumentNullException.ThrowIfNull(translate);
        if (text == null)
        {
            return;
        }

        text.Text = "";
        text.Colour = DefaultPolicyColor;
        if (invited)
        {
            text.Text = translate("GLD020");
            return;
        }

        (var code, var colour) = (JoinPolicy)joinPolicy switch
        {
            JoinPolicy.AnybodyCanJoin => ("GLD038", AnyonePolicyColor),
            JoinPolicy.AnybodyCanApply => ("GLD037", AnyonePolicyColor),
            JoinPolicy.JoinWithRequirements => ("GLD036", RequirementPolicyColor),
            JoinPolicy.ApplyWithRequirements => ("GLD035", RequirementPolicyColor),
            JoinPolicy.InviteOnly => ("GLD032", RequirementPolicyColor),
            _ => ("", DefaultPolicyColor),
        };
        text.Text = code.Length == 0 ? "" : translate(code);
        text.Colour = colour;
    }

    /// <summary>Accept for an invitation, apply (or applied, once sent) where the guild takes applications, else join.</summary>
    public static string JoinLabel(GuildScrollData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.IsInvite ? "GLD205" : !TakesApplications(data) ? "GLD204" : data.Guild.ApplyWasSent ? "GLD651" : "GLD206";
    }

    /// <summary>True when the row's guild takes applications and the player's has been sent.</summary>
    public static bool Applied(GuildScrollData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return !data.IsInvite && TakesApplications(data) && data.Guild.ApplyWasSent;
    }

    private static bool TakesApplications(GuildScrollData data) =>
        (JoinPolicy)data.Guild.JoinPolicy is JoinPolicy.AnybodyCanApply or JoinPolicy.ApplyWithRequirements;

    public void OnRowClicked()
    {
        if (Data != null)
        {
            EventAggregator?.Trigger(new GuildClickedEvent(Data.Guild, Data.IsInvite));
        }
    }

    public void OnJoinClicked()
    {
        if (Data != null)
        {
            JoinClicked?.Invoke(Data);
        }
    }

    public void OnRejectClicked()
    {
        if (Data != null)
        {
            RejectClicked?.Invoke(Data);
        }
    }
}
