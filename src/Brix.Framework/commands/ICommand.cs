namespace QuillMoor.Common;

/// <summary>A command run against a context of type <typeparamref name="T"/>.</summary>
public interface ICommand<in T>
{
    ICommandOutputData? Execute(T context, ICommandInputData inputData);
}
