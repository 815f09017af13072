namespace QuillMoor.Online;

/// <summary>The direct command that checks a player name.</summary>
public sealed class ValidateNamePostRequestData : PostCommandData
{
    public string? Name { get; set; }

    public override string GetCommandName() => "player:validate_name";
}
