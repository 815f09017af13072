/*
 * Turns the step's id into a Gacha value while parsing and sends it in a lock-change request on
 * execution; the change itself is left to whoever handles the event.
 */
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Lets the free summon of a machine be used.</summary>
public sealed class EnableFreeGachaTutorialAction : TutorialAction
{
    private Gacha _gacha;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _gacha = EnumOf<Gacha>(id);
    }

    public override void Execute()
    {
        EventAggregator.Trigger(new Brix.Client.Screens.Summons.GachaDisablerModel.FreeGachaLockChangeRequestedEvent(_gacha, true));
    }
}
