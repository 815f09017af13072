/*
 * Reads, saves and deletes one token, null meaning none is stored.
 */
namespace QuillMoor.Online;

public interface ITokenStorage
{
    string? GetToken();
    void SaveToken(string? token);
    void DeleteToken();
}
