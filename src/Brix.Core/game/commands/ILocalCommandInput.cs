using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>An input whose command changes only the device's state: the network processor never reports it.</summary>
public interface ILocalCommandInput : ICommandInputData
{
}
