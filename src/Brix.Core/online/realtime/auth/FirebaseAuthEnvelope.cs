using QuillMoor.Game;

namespace QuillMoor.Online.Realtime;

/// <summary>The "firebase_auth" record of the backend's initial data.</summary>
public sealed class FirebaseAuthEnvelope : ModelEnvelope
{
    public const string Id = "firebase_auth";

    public FirebaseAuthSessionData? Data { get; set; } = new();

    public override string Key => Id;

    public override Type DataType => typeof(FirebaseAuthSessionData);

    public override ISessionData GetData() => Data ?? new FirebaseAuthSessionData();

    /// <summary>Keeps a record of its own type; anything else leaves it without one.</summary>
    public override void SetData(ISessionData? data) => Data = data as FirebaseAuthSessionData;
}
