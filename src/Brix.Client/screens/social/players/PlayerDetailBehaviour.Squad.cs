using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Heroes;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The shown player's squad, read from the backend: the arena defence squad when the arena opened the popup, the
/// campaign squad otherwise. Its heroes stand in their places and their power is summed.
/// </summary>
public sealed partial class PlayerDetailBehaviour
{
    /// <summary>The places of the squad, position 1 first; a place without a hero stays empty.</summary>
    public List<SceneObject> SquadSlots { get; set; } = [];

    public SceneObject? PowerPanel { get; set; }

    /// <summary>Shown while a squad request is out; no second one is sent meanwhile.</summary>
    public SceneObject? LoadingAnimation { get; set; }

    /// <summary>Over the empty places when the squad could not be read: no connection, try later.</summary>
    public EmptyListNote? SquadNote { get; set; }

    /// <summary>The heroes drawn into the places, in the squad's order.</summary>
    public List<HeroData> SquadHeroes { get; } = [];

    private int? _sortingBelowHero;

    /// <summary>Said when the squad cannot be had although the game server answered: something went wrong, try again.</summary>
    public const string SquadFailedText = NoConnectionNotice.SomethingWentWrongCode;

    private void RequestSquad(OpenProperties properties, PlayerDetailData player)
    {
        ClearSquad();
        PowerPanel?.SetActive(false);
        ShowSquadNote(false);
        if (LoadingAnimation is { ActiveSelf: true } || SocialLink.Requests(this, ref _requests) is not { } requests)
        {
            return;
        }

        LoadingAnimation?.SetActive(true);
        var id = player.Id.ToString(CultureInfo.InvariantCulture);
        if (properties.ShowDefenseArenaSquad)
        {
            var arena = (SocialLink.Multiplayer(this)?.ArenaModel.ArenaDefId ?? 0).ToString(CultureInfo.InvariantCulture);
            requests.SendGetRequest<ArenaOffenseSquadGetRequest>(ArenaOffenseSquadGetRequest.ApiId, a => OnSquadObtained(a, a.Data?.Squad, a.Data != null),
                [new BackendRequestParameter("opponent_id", id), new BackendRequestParameter("arena_id", arena)]);
            return;
        }

        requests.SendGetRequest<PlayerSquadGetRequest>(PlayerSquadGetRequest.ApiId, a => OnSquadObtained(a, a.Data?.Squad, a.Data != null),
            [new BackendRequestParameter("player_id", id)]);
    }

    private void OnSquadObtained(ResponseData answer, PlayerSquadData? squad, bool hasData)
    {
        var success = answer.Success;
        if (IsInvalid || IsDestroyed || LoadingAnimation is { ActiveSelf: false })
        {
            return;
        }

        LoadingAnimation?.SetActive(false);
        if (GameContext is not GameContext game)
        {
            return;
        }

        if (!success || !hasData)
        {
            // Empty places alone would read as a player without a squad: say that it could not be read.
            ShowSquadNote(true);
            PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate(NoConnectionNotice.FailedTextCode(answer)) ?? NoConnectionNotice.FailedTextCode(answer), ViewportPosition.Of(Owner.Rect, null));
            return;
        }

        PowerPanel?.SetActive(true);
        var team = Arena.ArenaTeams.Team(squad?.Squad, squad?.Heroes, squad?.Weapons, game.DefinitionsModel);
        double power = 0;
        if (team.Squads.Count > 0)
        {
            var first = team.Squads[0];
            for (var i = 0; i < first.HeroDatas.Count && i < first.UnitDatas.Count; i++)
            {
                var position = first.UnitDatas[i].SquadPositionIndex;
                if (position < 1 || position > SquadSlots.Count)
                {
                    continue;
                }

                var hero = Squads.EnemyHeroes.ToHeroData(first.HeroDatas[i], game.DefinitionsModel);
                DrawHero(SquadSlots[position - 1], hero);
                SquadHeroes.Add(hero);
                power += hero.Power;
            }
        }

        PowerText.Put(NumberFormatter.ToFormattedString(power));
    }

    // A hero tile from the hero widgets' template; without the template only the power is shown.
    private void DrawHero(SceneObject slot, HeroData hero)
    {
        // The hero screens make their widgets' templates with their first template; the enemy squad's is one.
        if (!Host.Templates.Contains(HeroIcon.Template))
        {
            Host.Templates.Get(Popup.EnemySquad.Id + "Popup");
        }

        if (Host.Templates.Instantiate(HeroIcon.Template, slot) is not { } tile || tile.GetComponent<HeroIcon>() is not { } icon)
        {
            return;
        }

        tile.Fill();
        icon.Draggable = false;
        icon.SetHeroData(hero, Popup.PlayerDetail, false, null, string.Empty, false);
    }

    // Only this popup's tiles: another popup's hero icons open their own details.
    private void OnHeroClicked(HeroIcon.OnClickedEvent e)
    {
        if (!IsActive || e.HeroIcon.ParentPopup != Popup.PlayerDetail || e.HeroData is not { } hero)
        {
            return;
        }

        // This popup is a scene canvas, sorted above the first template popups: the hero's details start above it.
        if (PopupModel is { } popups && Owner.GetComponent<Canvas>() is { } canvas && popups.SortingOrder < canvas.SortingOrder)
        {
            _sortingBelowHero = popups.SortingOrder;
            popups.SortingOrder = canvas.SortingOrder;
        }

        PopupModel?.OpenPopup(Popup.EnemyHeroDetail, new Squads.EnemyHeroDetailBehaviour.OpenProperties
        {
            HeroData = hero,
            OverrideCameraDepth = (GetMainCamera()?.Depth ?? 0) + 1,
            FromPrefab = true,
        });
    }

    // The hero's details closed: the template stack goes back to where it was before they opened.
    private void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e)
    {
        if (e.PopupId != Popup.EnemyHeroDetail || _sortingBelowHero is not { } below || PopupModel is not { } popups)
        {
            return;
        }

        _sortingBelowHero = null;
        if (Owner.GetComponent<Canvas>() is { } canvas && popups.SortingOrder == canvas.SortingOrder)
        {
            popups.SortingOrder = below;
        }
    }

    // The note takes the empty places' room, so its text does not run over their frames.
    private void ShowSquadNote(bool failed)
    {
        foreach (var slot in SquadSlots)
        {
            slot.SetActive(!failed);
        }

        if (failed)
        {
            SquadNote?.Failed();
        }
        else
        {
            SquadNote?.Hide();
        }
    }

    private void ClearSquad()
    {
        SquadHeroes.Clear();
        foreach (var slot in SquadSlots)
        {
            foreach (var child in slot.Children.Where(c => c.Name != "Frame").ToList())
            {
                child.Destroy(now: true);
            }
        }
    }
}
