namespace Brix.Client.Screens.Framework;

/// <summary>A bar button that can be selected and unselected.</summary>
public interface ITabButtonElement
{
    void OnSelect();

    void OnUnselect();
}

/// <summary>A button of a tab bar.</summary>
public class TabButtonElement : ButtonElement, ITabButtonElement
{
    public virtual void OnSelect()
    {
    }

    public virtual void OnUnselect()
    {
    }
}
