/*
 * Interface without members, implemented by InstanceIdModel.
 */
namespace QuillMoor.Game;

public interface IInstanceIdModel
{
}
