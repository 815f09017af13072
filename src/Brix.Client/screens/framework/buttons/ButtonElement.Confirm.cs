namespace Brix.Client.Screens.Framework;

public partial class ButtonElement
{
    private bool _confirmRequired;

    /// <summary>Whether a click must be confirmed by a second one.</summary>
    public bool ConfirmRequired => _confirmRequired;

    /// <summary>From now on the button asks for a second click before it acts.</summary>
    public void AddConfirm(string? confirmText)
    {
        var confirm = Owner.GetComponent<ButtonConfirm>() ?? Owner.AddComponent<ButtonConfirm>();
        confirm.Enabled = true;
        confirm.AddConfirm(this, confirmText);
        confirm.ResetState(true);
        _confirmRequired = true;
    }

    public void RemoveConfirm()
    {
        if (Owner.GetComponent<ButtonConfirm>() is { } confirm)
        {
            confirm.RemoveConfirm();
            confirm.Enabled = false;
        }

        HideConfirmState();
        _confirmRequired = false;
    }

    internal void ShowConfirmStateFromConfirm() => ShowConfirmState();

    internal void HideConfirmStateFromConfirm() => HideConfirmState();

    protected virtual void ShowConfirmState()
    {
    }

    protected virtual void HideConfirmState()
    {
    }
}
