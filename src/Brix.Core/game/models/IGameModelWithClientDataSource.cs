namespace QuillMoor.Game;

/// <summary>A game model whose state is a client-data JSON text rather than a progress record.</summary>
public interface IGameModelWithClientDataSource
{
    ModelEnvelope? ModelEnvelope { get; }

    void LoadClientData(string? json);
}
