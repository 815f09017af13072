using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The scene's door to its flying texts (damage, heals, shields, bonus energy, words): unit views and bars call it,
/// other parts raise requests. It hands every text to the <see cref="FlyingTextsBehaviour"/> on its object, and
/// nothing while the scene is hidden or the stage is being skipped.
/// </summary>
public sealed class FlyingTextComponent : FightComponentBehaviour
{
    public const float RandomDamageNumberOffset = FlyingTextsBehaviour.RandomDamageNumberOffset;

    /// <summary>World units above the given point where a word (a miss, a dodge) starts: clear of the fighter's body.</summary>
    public const float WordLift = 1.4f;

    private FlyingTextsBehaviour? _flyingTextsBehaviour;

    /// <summary>The canvas object the texts live on.</summary>
    public SceneObject? Container { get; set; }

    /// <summary>The pooled texts of every style, made when the scene binds its parts.</summary>
    public FlyingTextPool? Pool => _flyingTextsBehaviour?.Pool;

    public int ShownTexts => _flyingTextsBehaviour?.ShownTexts ?? 0;

    /// <summary>The texts in the air, oldest first.</summary>
    public IReadOnlyList<Label> Live => _flyingTextsBehaviour?.FlyingTexts ?? [];

    /// <summary>The style and text of the last shown text (tests and tools read it).</summary>
    public (string Style, string Text) Last => _flyingTextsBehaviour?.Last ?? default;

    public void ShowDamageText(DamageResult result, Skill? skill, Vector3 position) => Shown()?.ShowDamageText(result, skill, position);

    public void ShowHealText(double finalHeal, bool isCritical, Vector3 position) => Shown()?.ShowHealText(finalHeal, isCritical, position);

    public void ShowShieldText(double shieldDamage, Vector3 position) => Shown()?.ShowShieldText(shieldDamage, position);

    public void ShowBonusEnergyText(int bonusEnergy, Vector3 position) => Shown()?.ShowBonusEnergyText(bonusEnergy, position);

    protected override void RegisterEvents() => Follow<ShowFlyingTextRequestedEvent>(OnShowFlyingTextRequested);

    protected override void InitInternal()
    {
        _flyingTextsBehaviour = Owner.GetComponent<FlyingTextsBehaviour>() ?? Owner.AddComponent<FlyingTextsBehaviour>();
        if (Container != null)
        {
            _flyingTextsBehaviour.Pool ??= new FlyingTextPool(Container, Services.Art.Json("ui/flyingtexts").GetProperty("styles"));
        }

        var constants = Services.Constants;
        _flyingTextsBehaviour.Duration = constants.flying_text_duration;
        _flyingTextsBehaviour.OffsetY = constants.flying_text_offset_y;
    }

    /// <summary>Words (a miss, a dodge) float in the normal style.</summary>
    private void OnShowFlyingTextRequested(ShowFlyingTextRequestedEvent evt)
    {
        if (IsOwn(evt))
        {
            Shown()?.ShowFlyingText(evt.Text, new Vector3(evt.X, evt.Y + WordLift, 0), evt.Code);
        }
    }

    // The texts, while the scene is on screen and the stage is played out.
    private FlyingTextsBehaviour? Shown()
    {
        if (_flyingTextsBehaviour is not { } texts || !FightBaseBehaviour.IsViewActive || FightViewDataProvider.IsStageSkipped)
        {
            return null;
        }

        texts.Camera = FightBaseBehaviour.Camera;
        return texts;
    }
}
