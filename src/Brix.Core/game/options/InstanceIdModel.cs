namespace QuillMoor.Game;

/// <summary>The counter every new hero, weapon and timed-pack instance takes its id from.</summary>
public sealed class InstanceIdModel : GameModel, IInstanceIdModel
{
    private readonly SessionModel<InstanceIdSessionData> _instanceIdSessionModel = new();

    public InstanceIdModel(GameContext context)
        : base(context)
    {
        RegisterState(new InstanceIdModelEnvelope(), _instanceIdSessionModel);
    }

    public int AutoIncrement
    {
        get => _instanceIdSessionModel.GetData().AutoIncrement;
        set => _instanceIdSessionModel.GetData().AutoIncrement = value;
    }

    /// <summary>Returns the stored counter, then advances it; ids are never reused.</summary>
    public int GenerateNextId()
    {
        var data = _instanceIdSessionModel.GetData();
        var id = data.AutoIncrement;
        data.AutoIncrement = checked(id + 1);
        return id;
    }

    public void OnResetSession() => _instanceIdSessionModel.GetData().AutoIncrement = 1;
}
