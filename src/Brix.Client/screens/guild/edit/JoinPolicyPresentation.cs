namespace Brix.Client.Screens.Guild;

/// <summary>The form's three join choices; with the requirement they give the wire join policy.</summary>
public enum JoinPolicyPresentation
{
    Join = 0,
    Apply = 1,
    Invite = 2,
}
