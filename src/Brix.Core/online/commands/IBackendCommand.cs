namespace QuillMoor.Online;

/// <summary>Executes one kind of pushed command against a context.</summary>
public interface IBackendCommand<in TContext>
{
    void Execute(TContext context, ICommandData? data);
}
