namespace Brix.Client.App;

/// <summary>A start-up step made to fail, to see and test its popup and restart.</summary>
public enum StartFailure
{
    None = 0,
    Login = 1,
    Definitions = 2,
    Progress = 3,
}
