namespace Brix.Client.Screens.Framework;

/// <summary>One tab page: shown and hidden by its bar, told about its hosting screen's steps.</summary>
public class TabBehaviour : Behaviour
{
    protected Behaviour? _parent;
    protected bool _useSibling;

    public virtual void SetParent(Behaviour parent, bool useSibling)
    {
        _parent = parent;
        _useSibling = useSibling;
    }

    public virtual void Show()
    {
        if (_useSibling)
        {
            Owner.SetAsLastSibling();
        }
        else
        {
            Owner.SetActive(true);
        }

        IsActive = true;
    }

    public virtual void Hide()
    {
        if (_useSibling)
        {
            Owner.SetAsFirstSibling();
        }
        else
        {
            Owner.SetActive(false);
        }

        IsActive = false;
    }

    /// <summary>An inactive page is woken once so its components initialise; in sibling mode it stays active.</summary>
    public virtual void OnActivateParent()
    {
        if (Owner.ActiveSelf)
        {
            return;
        }

        Owner.SetActive(true);
        if (!_useSibling)
        {
            Owner.SetActive(false);
        }
    }

    public virtual void OnActivateParentCompleted()
    {
    }

    public virtual void OnDeactivateParent()
    {
    }

    public virtual void OnDeactivateParentCompleted()
    {
    }
}
