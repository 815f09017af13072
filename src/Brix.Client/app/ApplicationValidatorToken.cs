namespace Brix.Client.App;

/// <summary>Valid for one run of the application; <see cref="ApplicationContextComponent.Stop"/> invalidates it.</summary>
public sealed class ApplicationValidatorToken : IApplicationValidatorToken
{
    public bool IsInvalid { get; set; }
}
