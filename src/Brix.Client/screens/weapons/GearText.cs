using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Weapons;

/// <summary>A fixed label of a gear screen: the translation of its code, again after every language change.</summary>
public sealed class GearText : Behaviour
{
    public string Code { get; set; } = string.Empty;

    protected override void Localize()
    {
        if (Owner.GetComponent<Label>() is { } label)
        {
            label.Text = Translate(Code) ?? Code;
        }
    }

    /// <summary>Gives the label its code.</summary>
    public static Label Of(Label label, string code)
    {
        label.Owner.AddComponent<GearText>().Code = code;
        return label;
    }
}
