/*
 * Ties the friends record to its "friends" key; FriendsModel registers it.
 */
namespace QuillMoor.Game;

public sealed class FriendsEnvelope : ModelEnvelope<FriendsSessionData>
{
    public const string Id = "friends";

    public override string Key => Id;
}
