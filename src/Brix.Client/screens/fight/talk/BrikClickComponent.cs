using System.Numerics;
using Brix.Engine.Platform;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>A tap near a fighter makes it say a fitting line of the fight texts sheet and play one of its hero's sounds.</summary>
public sealed class BrikClickComponent : FightComponentBehaviour
{
    public const float MinDistanceToAcceptClick = 3.0f;

    /// <summary>The nearest living fighter within reach of a world point, left side first on equal distance.</summary>
    public UnitView? GetNearestUnitView(Vector2 world)
    {
        UnitView? best = null;
        var bestDistance = float.MaxValue;
        foreach (var view in FightViewDataProvider.UnitViewsLeft.Values.Concat(FightViewDataProvider.UnitViewsRight.Values))
        {
            if (view.IsUnitDead)
            {
                continue;
            }

            var p = view.GetPivotTransform().Position;
            var d = Vector2.Distance(new Vector2(p.X, p.Y), world);
            if (d <= bestDistance && d <= MinDistanceToAcceptClick)
            {
                best = view;
                bestDistance = d;
            }
        }

        return best;
    }

    /// <summary>Whether a fight text row fits a fighter: its side, this scene's loop, and no condition, "Boss" or the hero's id.</summary>
    public static bool Fits(FightTextDefData row, bool isLeftTeam, FightLoop loop, bool isBoss, string heroId) =>
        row.is_left_team == isLeftTeam && row.loop == loop.ToString()
        && (string.IsNullOrWhiteSpace(row.condition) ? !isBoss : row.condition == "Boss" ? isBoss : row.condition == heroId);

    public void ShowSmallTalk(UnitView view)
    {
        var rows = Services.Definitions.FightTextsDefModel.GetDefinitions().Where(r => Fits(r, view.IsLeftTeam, FightLoop, view.IsBoss, view.Id)).ToList();
        if (rows.Count == 0)
        {
            return;
        }

        var row = rows[EngineRandom.Range(0, rows.Count)];
        FightBaseBehaviour.Parts.OfType<SmallTalkComponent>().FirstOrDefault()?.Show(view, Services.Translate(row.text), row.duration);
    }

    protected override void RegisterEvents() => Follow<BgClickEvent>(OnClicked);

    private void OnClicked(BgClickEvent evt)
    {
        var screen = Host.Screen;
        if (!IsOwn(evt) || evt.ScreenPosition.X < 0 || evt.ScreenPosition.Y < 0 || evt.ScreenPosition.X >= screen.Width || evt.ScreenPosition.Y >= screen.Height
            || FightBaseBehaviour.Camera is not { } camera)
        {
            return;
        }

        if (GetNearestUnitView(camera.ScreenToWorldPoint(evt.ScreenPosition)) is { } view)
        {
            ShowSmallTalk(view);
            // The tap sound plays even when no line fits; it is an interface sound, not the fight's.
            var sounds = FightSoundRelay.SoundList(view.GetHeroData()?.GetDefinition().sound);
            FightSoundRelay.RequestUnitSound(FightBaseBehaviour, sounds.Length == 0 ? null : sounds[EngineRandom.Range(0, sounds.Length)], FightLoop.None);
        }
    }
}
