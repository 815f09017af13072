namespace Brix.Client.App.Localization;

/// <summary>Placed on texts that carry no code: it finds the code from the text they were built with.</summary>
public sealed class AutoLocalizatorBehaviour : LocalizationBehaviour
{
}
