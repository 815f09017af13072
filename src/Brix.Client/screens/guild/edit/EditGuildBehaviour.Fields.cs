/*
 * Handles what the player enters in the guild form's fields and keeps the stored values in step. A
 * changed name goes through OnEndEditGuildName, which checks it locally and posts it;
 * OnResponseHandler then takes the backend's verdict and alone turns CanRename back on here, which
 * CanSave needs. Join policy and requirement are kept as two values, Choice and JoinRequirement,
 * and the handlers change them through SetJoinPolicy and SetRequirement so that labels, buttons
 * and the stage field follow.
 */
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

// The name check, the description counter, the policy choices and the requirement.
public sealed partial class EditGuildBehaviour
{
    // The last name's check got no answer from the game server.
    private bool _nameUnchecked;

    /// <summary>Normalises the left name; a new one (or one whose check got no answer) is checked locally and then by the backend.</summary>
    public void OnEndEditGuildName(string text)
    {
        if (!FormActive)
        {
            return;
        }

        // Normalised before the comparison, because GuildName holds the normalised form; an edit
        // that normalises to the same name costs no request.
        var name = GuildNameRule.Normalize(text);
        if (name == GuildName && !_nameUnchecked)
        {
            return;
        }

        // The old verdict is withdrawn before the new checks, so CanSave refuses the name until a
        // successful reply arrives.
        _nameUnchecked = false;
        CanRename = false;
        OkImage?.SetActive(false);
        ErrorImage?.SetActive(false);
        GuildName = name;
        var problem = GuildNameRule.Check(name);
        if (problem != GuildNameProblem.None)
        {
            // A local refusal ends here without a request and CanRename stays false. An empty name
            // gives "GLD089", invalid characters "GLD086", any other problem "GLD088".
            CheckResultText.Put(Translate(problem switch
            {
                GuildNameProblem.Empty => "GLD089",
                GuildNameProblem.InvalidCharacters => "GLD086",
                _ => "GLD088",
            }));
            return;
        }

        // Input is blocked until the reply, since OnResponseHandler does not look at which name a
        // reply belongs to and applies it to the current GuildName.
        CheckResultText.Put(Translate("GLD063"));
        LoadingAnimation?.Show();
        ClickBlockingPanel?.SetActive(true);
        IsInteractable = false;
        Requests.Post(new GuildValidateNamePostRequest { Name = name }, OnResponseHandler);
    }

    public void OnEndEditGuildDesc(string text)
    {
        if (!FormActive)
        {
            return;
        }

        // Null is stored as an empty text, so the length below can be read. The counter only
        // reports: a text of 5 characters shows "5/" and the maximum, and nothing is cut here.
        GuildDesc = text ?? "";
        CharactersText.Put(GuildDesc.Length + "/" + GuildNameRule.DescriptionMaxLength);
    }

    /// <summary>A non-empty stage is read as a whole number; an empty or unreadable one keeps the last value.</summary>
    public void OnEndEditStage(string text)
    {
        // NumberStyles.None takes bare digits only: "12" gives 12, while "-3", "1,000" or a number
        // above 2147483647 fails to parse and leaves the value alone.
        if (FormActive && !string.IsNullOrEmpty(text) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var stage))
        {
            RequirementStageValue = stage;
        }
    }

    /// <summary>The stage field's filter: digits pass, anything else is dropped.</summary>
    public static char ValidateInput(string text, int charIndex, char addedChar) => char.IsAsciiDigit(addedChar) ? addedChar : '\0';

    /// <summary>
    /// Sets only the choice and its label; the requirement is a separate value, set by
    /// SetRequirement. The JoinPolicy property puts the two together again.
    /// </summary>
    public void SetJoinPolicy(JoinPolicy policy)
    {
        Choice = GuildJoinPolicies.FromWire((int)policy, Choice);
        SelectedPolicyText.Put(Translate(Choice switch
        {
            JoinPolicyPresentation.Join => "GLD040",
            JoinPolicyPresentation.Apply => "GLD041",
            _ => "GLD039",
        }));
    }

    public void SetRequirement(bool on, JoinRequirement requirement)
    {
        // Switching off stores Select whatever was passed in, because Select is the value the form
        // reads as "no requirement".
        JoinRequirement = on ? requirement : JoinRequirement.Select;
        if (RequirementStageInputField != null)
        {
            RequirementStageInputField.Interactable = on && CanEditJoinPolicy();
        }

        // One of the two buttons shows at a time, and each shows the present state: the "on"
        // button is visible while a requirement is set, so clicking it switches the requirement
        // off.
        RequirementOnButton?.Owner.SetActive(on);
        RequirementOffButton?.Owner.SetActive(!on);
        if (!on)
        {
            RequirementStageInputField?.SetTextWithoutNotify("");
        }
    }

    public void OnRequirementOnClicked()
    {
        if (CanEditJoinPolicy())
        {
            SetRequirement(false, JoinRequirement.Select);
        }
    }

    public void OnRequirementOffClicked()
    {
        // An invite-only guild carries no requirement, as OnDropDownChanged drops it for that
        // choice, so it cannot be switched on here either.
        if (CanEditJoinPolicy() && Choice != JoinPolicyPresentation.Invite)
        {
            SetRequirement(true, JoinRequirement.MinimalStage);
        }
    }

    public void OnDropDownClicked()
    {
        if (CanEditJoinPolicy())
        {
            DropDownPanel?.SetActive(true);
        }
    }

    public void OnDropDownCanceled() => DropDownPanel?.SetActive(false);

    /// <summary>0 join, 1 apply (each with the requirement when one is set), 2 invite only, which drops the requirement.</summary>
    public void OnDropDownChanged(int choice)
    {
        DropDownPanel?.SetActive(false);
        // Read before the switch, since SetRequirement below may change it. Choice 1 with a
        // requirement set becomes ApplyWithRequirements, without one AnybodyCanApply.
        var required = JoinRequirement != JoinRequirement.Select;
        switch (choice)
        {
            case 0:
            case 1:
                SetJoinPolicy(choice == 0
                    ? required ? JoinPolicy.JoinWithRequirements : JoinPolicy.AnybodyCanJoin
                    : required ? JoinPolicy.ApplyWithRequirements : JoinPolicy.AnybodyCanApply);
                if (!required)
                {
                    SetRequirement(false, JoinRequirement.Select);
                }
                else if (RequirementStageInputField != null)
                {
                    // The requirement itself stays as it is; only the field's editability is
                    // brought up to date.
                    RequirementStageInputField.Interactable = CanEditJoinPolicy();
                }

                break;
            case 2:
                SetJoinPolicy(JoinPolicy.InviteOnly);
                SetRequirement(false, JoinRequirement.Select);
                break;
            default:
                SetRequirement(false, JoinRequirement.Select);
                break;
        }
    }

    private void OnResponseHandler(ResponseData? reply)
    {
        if (!FormActive)
        {
            return;
        }

        // Unblocked before the reply is looked at, so that a missing reply or a refusal also gives
        // the form back to the player.
        IsInteractable = true;
        LoadingAnimation?.Hide();
        ClickBlockingPanel?.SetActive(false);
        if (reply == null)
        {
            return;
        }

        if (reply.Success)
        {
            CanRename = true;
            CheckResultText.Put(Translate("PLP018"));
            OkImage?.SetActive(true);
            ErrorImage?.SetActive(false);
            return;
        }

        OkImage?.SetActive(false);
        ErrorImage?.SetActive(true);

        // Unchecked is not refused: the name may well be free, so the next end of editing asks again, even unchanged.
        if (NoConnectionNotice.IsConnectionLost(reply))
        {
            _nameUnchecked = true;
            CheckResultText.Put(Translate(NoConnectionNotice.TitleCode));
            return;
        }

        // A failed reply without an error object counts as code 0, which ends in the general
        // "GLD175" text.
        var code = reply.Error?.Code ?? 0;
        var handled = PresentationContext is { } presentation && GuildScreens.ErrorHandler(presentation).Process(code, false, null, null);
        // The specific texts are used only when the error handler took the code: a handled 22118
        // gives "GLD086", an unhandled one "GLD175". Without a presentation context nothing counts
        // as handled.
        CheckResultText.Put(Translate(!handled ? "GLD175" : code switch
        {
            22101 or 22118 => "GLD086",
            22117 => "GLD087",
            22125 => "GLD088",
            _ => "GLD175",
        }));
    }
}
