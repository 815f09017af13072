using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"skip_fight": remembers a loop's skip switch; stays on the device.</summary>
public sealed class SetSkipFightValueInput : ICommandInputData
{
    public CoreLoop CoreLoop { get; set; }

    public bool Value { get; set; }

    public string GetCommandName() => "skip_fight";
}
