/*
 * Flattens the backend's version and archive replies into the simpler values the definitions
 * loader takes.
 */
using QuillMoor.Online;

namespace QuillMoor.BrixApplication;

/// <summary>The definitions loader's view of the game backend: the version answer and the archive download.</summary>
public sealed class BrixBackendDefinitions(IBrixBackend backend) : IDefinitionsBackend
{
    public async Task<DefinitionsInfo?> GetDefinitionsInfoAsync(bool sqliteDefinitions)
    {
        var answer = await backend.GetDefinitionsInfoAsync(sqliteDefinitions).ConfigureAwait(true);
        // No answer stays null, while a failed one or one without data still gives a
        // DefinitionsInfo whose first argument is false.
        return answer == null ? null : new DefinitionsInfo(answer.Success && answer.Data != null, answer.Data?.Version, answer.Data?.Url);
    }

    public async Task<byte[]?> GetDefinitionsAsync(string url)
    {
        var answer = await backend.GetDefinitionsAsync(url).ConfigureAwait(true);
        // A missing answer, a failed one and a zero-length archive all become null.
        return answer is { Success: true, Data: { Length: > 0 } bytes } ? bytes : null;
    }
}
