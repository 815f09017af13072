namespace Brix.Client.Screens.Framework;

/// <summary>A tab button with a twin that shows the unselected look; exactly one of the pair is visible.</summary>
public class ExtendedTabButtonElement : TabButtonElement
{
    public int Index { get; set; }

    public ExtendedTabButtonElement? UnactiveButton { get; set; }

    public bool Disabled { get; set; }

    public override void OnSelect()
    {
        if (Disabled)
        {
            return;
        }

        Owner.SetActive(true);
        UnactiveButton?.OnUnselect();
    }

    public override void OnUnselect()
    {
        if (Disabled)
        {
            return;
        }

        UnactiveButton?.OnSelect();
        Owner.SetActive(false);
    }
}
