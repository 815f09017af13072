/*
 * Posts guild:validate_name with only a name, so no guild id is needed.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildValidateNamePostRequest : PostCommandData
{
    public string? Name { get; set; }

    public override string GetCommandName() => "guild:validate_name";
}
