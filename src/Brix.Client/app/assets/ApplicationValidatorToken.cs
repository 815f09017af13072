namespace Brix.Client.App.Assets;

/// <summary>Valid for one run of the application; stopping the application invalidates it.</summary>
public sealed class ApplicationValidatorToken : IApplicationValidatorToken
{
    /// <summary>The token of the run under way: each new application root makes a new one.</summary>
    public static ApplicationValidatorToken Current { get; set; } = new();

    public bool IsInvalid { get; set; }
}
