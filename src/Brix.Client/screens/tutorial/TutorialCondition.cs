/*
 * Parses one tutorial condition and evaluates it against the live game. The constructor splits the
 * text into variable, operator and whole number and throws on anything it can't read, so a bad
 * definition fails when the condition is built, not when its step fires. Holds then fetches the
 * variable through GetVariableValue on each call and compares it with the stored number. A new
 * variable needs its constant, a place in the constructor's check and a case in GetVariableValue.
 */
using System.Globalization;
using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Tutorial;

/// <summary>One "Variable operator number" test of a step, read at firing time.</summary>
public sealed class TutorialCondition
{
    public const string VariableStage = "Stage";
    public const string VariableDungeonStage = "DungeonStage";
    public const string VariableCampaignLoot = "Loot";

    /// <summary>1 while the basic summon's free call is ready, 0 while it waits for its cooldown.</summary>
    public const string VariableBasicFreeSummon = "BasicFreeSummon";

    /// <summary>1 while the city is in front, 0 while a screen or the campaign covers it.</summary>
    public const string VariableCity = "City";
    public const string OperatorEquals = "==";
    public const string OperatorNotEqual = "!=";
    public const string OperatorLess = "<";
    public const string OperatorGreater = ">";
    public const string OperatorLessOrEqual = "<=";
    public const string OperatorGreaterOrEqual = ">=";

    // Two-character operators first, so "<=" is never read as "<".
    private static readonly string[] Operators = [OperatorEquals, OperatorLessOrEqual, OperatorGreaterOrEqual, OperatorNotEqual, OperatorLess, OperatorGreater];

    private readonly PresentationContext _presentationContext;
    private readonly string _chosenVariable;
    private readonly string _chosenOperator;
    private readonly int _conditionIntValue;

    public TutorialCondition(string part, PresentationContext presentationContext)
    {
        _presentationContext = presentationContext;
        // The search goes by list order, not by position in the text. For "Stage>=12", "==" and
        // "<=" are absent and ">=" is found at index 5, leaving "Stage" before it and "12" after
        // it.
        var chosen = Operators.FirstOrDefault(o => part.Contains(o, StringComparison.Ordinal))
            ?? throw new InvalidOperationException("TutorialCondition.ParseCondition contains invalid operator: " + part + ", fix definitions!");
        var at = part.IndexOf(chosen, StringComparison.Ordinal);
        var variable = part[..at];
        // The variable is compared untrimmed, so "Stage ==3" or a space after the separating comma
        // is rejected; spaces around the number are accepted.
        if (variable is not (VariableStage or VariableDungeonStage or VariableCampaignLoot or VariableCity or VariableBasicFreeSummon))
        {
            throw new InvalidOperationException("TutorialCondition.ParseCondition contains invalid condition: " + part + ", fix definitions!");
        }

        _chosenVariable = variable;
        _chosenOperator = chosen;
        _conditionIntValue = int.Parse(part[(at + chosen.Length)..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    public bool Holds()
    {
        var value = GetVariableValue();
        return _chosenOperator switch
        {
            OperatorEquals => value == _conditionIntValue,
            OperatorNotEqual => value != _conditionIntValue,
            OperatorLess => value < _conditionIntValue,
            OperatorGreater => value > _conditionIntValue,
            OperatorLessOrEqual => value <= _conditionIntValue,
            OperatorGreaterOrEqual => value >= _conditionIntValue,
            _ => throw new InvalidOperationException("TutorialCondition.GetVariableValue unsupported operator chosen: " + _chosenOperator),
        };
    }

    /// <summary>
    /// The result is a double because loot has a half step; the stored whole number is widened for
    /// the comparison, which loses nothing.
    /// </summary>
    private double GetVariableValue()
    {
        var game = (QuillMoor.Game.GameContext)_presentationContext.GameContext;
        switch (_chosenVariable)
        {
            case VariableStage:
                return game.CampaignModelReadOnly.CurrentStage;
            case VariableDungeonStage:
                var dungeon = game.DungeonModelReadOnly;
                return dungeon.GetMaxStage(dungeon.GetActiveDefId(false));
            case VariableCampaignLoot:
                var campaign = game.CampaignModelReadOnly;
                // Full loot is 1, some rewards 0.5 and none 0. So "Loot>0" holds as soon as there
                // is a reward, "Loot==1" only when full, and "Loot<1" until then.
                return campaign.IsLootFull ? 1 : campaign.GetRewards().Count > 0 ? 0.5 : 0;
            case VariableBasicFreeSummon:
                return game.GachasModelReadOnly.SecondsToFreeGacha(QuillMoor.Game.Gacha.BasicSummon) <= 0 ? 1 : 0;
            case VariableCity:
                // A missing engine, canvas object or behaviour gives 0, the same as a city that is
                // not shown, so "City==0" also holds before the city exists.
                return Brix.Engine.Hosting.EngineHost.Current?.FindObject(City.CityScene.CanvasName)?.GetComponent<City.CityBehaviour>() is { IsShown: true } ? 1 : 0;
            default:
                throw new InvalidOperationException("TutorialCondition.GetVariableValue unsupported variable chosen: " + _chosenVariable);
        }
    }
}
