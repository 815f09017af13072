using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>The mapping between the form's choice with its requirement and the wire join policy, both ways.</summary>
public static class GuildJoinPolicies
{
    public static JoinPolicy ToWire(JoinPolicyPresentation choice, JoinRequirement requirement) => choice switch
    {
        JoinPolicyPresentation.Join => requirement == JoinRequirement.MinimalStage ? JoinPolicy.JoinWithRequirements : JoinPolicy.AnybodyCanJoin,
        JoinPolicyPresentation.Apply => requirement == JoinRequirement.MinimalStage ? JoinPolicy.ApplyWithRequirements : JoinPolicy.AnybodyCanApply,
        JoinPolicyPresentation.Invite => JoinPolicy.InviteOnly,
        _ => JoinPolicy.Select,
    };

    /// <summary>The choice a wire value shows; 0 and unknown values keep the current choice.</summary>
    public static JoinPolicyPresentation FromWire(int wire, JoinPolicyPresentation current) => wire switch
    {
        1 or 3 => JoinPolicyPresentation.Join,
        2 or 4 => JoinPolicyPresentation.Apply,
        5 => JoinPolicyPresentation.Invite,
        _ => current,
    };
}
