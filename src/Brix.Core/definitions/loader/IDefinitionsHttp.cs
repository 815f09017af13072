namespace QuillMoor.BrixApplication;

/// <summary>A GET of raw bytes: the content server and the spreadsheet service.</summary>
public interface IDefinitionsHttp
{
    /// <summary>Never throws for transport problems: they come back as a result without bytes.</summary>
    Task<HttpFetch> GetAsync(string url);
}
