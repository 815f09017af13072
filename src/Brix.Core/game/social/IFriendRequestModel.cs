/*
 * Lets readers see the new-requests flag without a way to change it.
 */
namespace QuillMoor.Game;

public interface IFriendRequestModel
{
    bool HasNewRequests();
}
