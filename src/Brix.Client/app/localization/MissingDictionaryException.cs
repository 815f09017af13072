namespace Brix.Client.App.Localization;

/// <summary>A dictionary, language file or localization instance that is needed is not there.</summary>
public sealed class MissingDictionaryException(string message) : Exception(message);
