namespace QuillMoor.Game;

/// <summary>A game model whose state is a client-data JSON text, saved with "feature_data:store".</summary>
public abstract class GameModelWithClientDataSource<T> : GameModel, IGameModelWithClientDataSource
    where T : class, ISessionData, new()
{
    protected readonly SessionModelWithClientDataSource<T> _clientDataSessionModel;

    protected GameModelWithClientDataSource(GameContext context, ModelEnvelope envelope, SessionModelWithClientDataSource<T>? customSessionModel)
        : base(context)
    {
        _clientDataSessionModel = customSessionModel ?? new SessionModelWithClientDataSource<T>();
        RegisterState(envelope, _clientDataSessionModel);
    }

    protected T ClientData => _clientDataSessionModel.SessionData;

    /// <summary>Parses a non-empty text into the session model, then loads as any model does.</summary>
    public void LoadClientData(string? json)
    {
        if (!string.IsNullOrEmpty(json))
        {
            _clientDataSessionModel.SetJsonData(json);
        }

        LoadSessionData();
    }

    /// <summary>At once, or on the next tick; several deferred saves in one frame give one command.</summary>
    public void SaveData(bool immediately)
    {
        if (immediately)
        {
            _clientDataSessionModel.Save = false;
            IssueSave();
        }
        else
        {
            _clientDataSessionModel.Save = true;
        }
    }

    public override void Tick()
    {
        if (_clientDataSessionModel.Save)
        {
            _clientDataSessionModel.Save = false;
            IssueSave();
        }
    }

    private void IssueSave()
    {
        var input = new StoreClientDataInput { DataType = ModelEnvelope!.Key, Value = _clientDataSessionModel.GetJsonData() };
        Context.CommandProcessor.Process(input, false);
    }
}
