using QuillMoor.Common;

namespace Brix.Client.App.Localization;

/// <summary>
/// Texts from the sheets, such as skill tooltips: a text code is translated, plain English is kept as it is
/// without a warning, as with sheet names.
/// </summary>
public sealed class SheetTextLocalization(Localization localization) : ILocalization
{
    public string Translate(string code, params object[] args) => localization.FormatArgs(localization.TranslateName(code), args);
}
