/*
 * Ties the instance id counter's record to its "auto_increment" key.
 */
namespace QuillMoor.Game;

public sealed class InstanceIdModelEnvelope : ModelEnvelope<InstanceIdSessionData>
{
    public const string Id = "auto_increment";

    public override string Key => Id;
}
