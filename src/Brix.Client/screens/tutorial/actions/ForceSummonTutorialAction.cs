using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>The next summon of the machine gives the scripted tutorial result.</summary>
public sealed class ForceSummonTutorialAction : TutorialAction
{
    private Gacha _gacha;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _gacha = EnumOf<Gacha>(id);
    }

    public override void Execute()
    {
        EventAggregator.Trigger(new Brix.Client.Screens.Summons.GachaOverriderModel.GachaOverrideRequestedEvent(_gacha, true));
    }
}
