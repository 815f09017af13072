namespace QuillMoor.Online.Realtime;

/// <summary>Where the chat database sign-in stands.</summary>
public enum FirebaseAuthState
{
    /// <summary>Not signed in; a sign-in may start.</summary>
    Unsigned = 0,

    /// <summary>A sign-in request is under way.</summary>
    SignInProcess = 1,

    Signed = 2,
}
