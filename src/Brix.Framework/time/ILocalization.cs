namespace QuillMoor.Common;

/// <summary>What the framework needs of the application's translations.</summary>
public interface ILocalization
{
    /// <summary>The current language's text for the code; the code itself when no dictionary has it.</summary>
    string Translate(string code, params object[] args);
}
