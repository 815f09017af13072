using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>The handler of failed logins: like the main one, but an ordinary failure becomes <see cref="LoginFailedEvent"/>.</summary>
public sealed class LoginResponseDataHandler : ErrorResponseDataHandler
{
    public sealed record LoginFailedEvent(long ErrorCode, string Error, string Hash, int StatusCode) : IEvent;

    public LoginResponseDataHandler(EventAggregator eventAggregator) : base(eventAggregator) { }

    public override void ProcessUnknownError(long code, int statusCode, string error, string hash) =>
        _eventAggregator.Trigger(new LoginFailedEvent(code, error, hash, statusCode));
}
