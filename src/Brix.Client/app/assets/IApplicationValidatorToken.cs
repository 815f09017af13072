namespace Brix.Client.App.Assets;

/// <summary>Long-lived objects of one run keep it and stop delivering results once it is invalid.</summary>
public interface IApplicationValidatorToken
{
    bool IsInvalid { get; }
}
