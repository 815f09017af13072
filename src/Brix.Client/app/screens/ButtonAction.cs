namespace Brix.Client.App.Screens;

/// <summary>What the error popup's button does.</summary>
public enum ButtonAction
{
    Relogin = 0,
    Restart = 1,
    NewVersion = 2,
    Continue = 3,
}
