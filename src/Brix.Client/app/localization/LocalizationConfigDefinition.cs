namespace Brix.Client.App.Localization;

/// <summary>The stored "Configs/Localization": the fallback language and every language file.</summary>
public sealed class LocalizationConfigDefinition
{
    public string DefaultLanguagePath { get; set; } = "";

    public List<LanguageFilePath> LanguageFilePaths { get; set; } = [];

    public int Count => LanguageFilePaths.Count;

    public void AddLanguageFilePath(string language, string file, string relativePath)
    {
        if (!LanguageFilePaths.Exists(p => p.LanguageCode == language && p.LexiportFile == file && p.RelativePath == relativePath))
        {
            LanguageFilePaths.Add(new LanguageFilePath { LanguageCode = language, LexiportFile = file, RelativePath = relativePath });
        }
    }

    /// <summary>One language: its code, the translation tool's file name and its resource path.</summary>
    public sealed class LanguageFilePath
    {
        public string LanguageCode { get; set; } = "";

        public string LexiportFile { get; set; } = "";

        public string RelativePath { get; set; } = "";
    }
}
