/*
 * Turns the floor definitions and the player's progress into list rows, ordered from the highest
 * floor down. SetTowerDefId and the other setters come first, because PrepareData copies their
 * values into the rows it builds. PrepareData then calls RefreshStates, which sets each state and
 * picks CurrentFloor, and finally copies the rows into the filtered list. After a fight,
 * SetBeatenState, SetClaimedState and UnlockNextStage change the rows in place without touching
 * the tower model, so a later RefreshStates replaces their states with the model's.
 */
using Brix.Client.Screens.Framework.Scroll;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tower;

/// <summary>
/// The rows of the tower screen's floor list: floors from two below the player's current floor to nine above,
/// the open secret floor right above the floor it follows, and two placeholders above the top near the end.
/// </summary>
public sealed class TowerListDataModel
{
    public const string SecretCaption = "BLD009";
    public const string FloorCaption = "BLD095";
    public const string PlaceholderCaption = "CTY013";

    private readonly ITowerFloorsDefModel _towerFloorsDefModel;
    private readonly TowerSecretDefModel? _towerSecretDefModel;
    private readonly ITowerModel _towerModel;
    private readonly ILocalization? _localization;
    private int _numberOfBackgrounds;
    private bool _translateFloor;
    private int _eventId;
    /// <summary>
    /// Holds a floor number: the highest floor that has enemies, whether or not it gets a row.
    /// PrepareData works it out and RefreshStates reads it.
    /// </summary>
    private int _maxStageDefId;

    public TowerListDataModel(ITowerFloorsDefModel towerFloorsDefModel, TowerSecretDefModel? towerSecretDefModel, ITowerModel towerModel, ILocalization? localization, int numberOfBackgrounds, bool translateFloor)
    {
        _towerFloorsDefModel = towerFloorsDefModel;
        _towerSecretDefModel = towerSecretDefModel;
        _towerModel = towerModel;
        _localization = localization;
        // At least 1, because PrepareData divides by this number and the background helpers wrap
        // around it.
        _numberOfBackgrounds = Math.Max(1, numberOfBackgrounds);
        _translateFloor = translateFloor;
    }

    public TowerFloorData? CurrentFloor { get; set; }

    public ScrollRectData<TowerFloorData> ScrollRectData { get; } = new(true);

    public int TowerDefId { get; set; }

    public string? TowerDefIdString { get; set; }

    public int CurrentFilteredIndex => Current.FilteredIndex;

    public TowerFloorType CurrentFloorType => Current.Type;

    public ITowerFloor CurrentFloorDefinition => Current.Definition!;

    public string CurrentFloorCaption => Current.Caption;

    /// <summary>
    /// Members that need a current row go through here, so they throw until PrepareData,
    /// RefreshStates or the caller has set CurrentFloor.
    /// </summary>
    private TowerFloorData Current => CurrentFloor ?? throw new InvalidOperationException("the tower list has no current floor");

    public int GetCurrentFloorId() => CurrentFloorDefinition.DefId;

    public int GetCurrentFloor() => CurrentFloorDefinition.Floor;

    public void SetTowerDefId(int eventId, int towerDefId, string? towerDefIdString)
    {
        _eventId = eventId;
        TowerDefId = towerDefId;
        TowerDefIdString = towerDefIdString;
    }

    public void SetNumberOfBackgrounds(int value) => _numberOfBackgrounds = Math.Max(1, value);

    /// <summary>
    /// Read only while rows are being built, so rows already in the list keep their setting until
    /// the next PrepareData.
    /// </summary>
    public void SetTranslateCaption(bool value) => _translateFloor = value;

    public TowerFloorData GetDataAtIndex(int index) => ScrollRectData.GetDataAtIndex(index);

    public List<TowerFloorData> GetFilteredData() => ScrollRectData.GetFilteredData();

    public void SetBeatenState() => Current.State = TowerButton.State.Beaten;

    /// <summary>
    /// Acts on whichever row is current, so it has to run before UnlockNextStage if the row being
    /// left is to be marked.
    /// </summary>
    public void SetClaimedState() => Current.State = TowerButton.State.Claimed;

    /// <summary>The row above the current one becomes current and unlocked; placeholders are never unlocked.</summary>
    public bool UnlockNextStage()
    {
        // Order numbers grow downwards, so the row above has the number one lower. With floor 12
        // at 3, a secret after floor 11 at 4 and floor 11 at 5, unlocking goes from 11 to the
        // secret and then to 12.
        var next = FindNextFloor(Current.OrderIndex - 1);
        if (next == null)
        {
            return false;
        }

        next.State = TowerButton.State.Unlocked;
        CurrentFloor = next;
        return true;
    }

    /// <summary>
    /// Placeholders carry order numbers 0 and 1 but are skipped, so the search gives null above the
    /// highest real row.
    /// </summary>
    public TowerFloorData? FindNextFloor(int orderIndex) =>
        ScrollRectData.GetAllData()?.Find(row => row.Type != TowerFloorType.Dummy && row.OrderIndex == orderIndex);

    /// <summary>
    /// Falls back to the bare code when there is no localization or when the lookup fails with one
    /// of the caught exceptions; other exceptions reach the caller.
    /// </summary>
    public string Translate(string translationCode, params object[] args)
    {
        if (_localization == null)
        {
            return translationCode;
        }

        try
        {
            return _localization.Translate(translationCode, args);
        }
        catch (Exception e) when (e is FormatException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning("Translate error: " + translationCode + ", " + e.Message);
            return translationCode;
        }
    }

    public string TranslateCaption(TowerFloorType towerFloorType, int floor) =>
        towerFloorType == TowerFloorType.Secret ? Translate(SecretCaption) : Translate(FloorCaption, floor);

    public FightTeam GetFightTeam(DefinitionsModel definitions, IRandom random) => Current.GetFightTeam(definitions, random);

    /// <summary>Rebuilds every row from the models; the caller clears the list's data first.</summary>
    public void PrepareData()
    {
        var floors = _towerFloorsDefModel.GetDefinitions(TowerDefIdString ?? string.Empty);
        // An afterFloor of 0 means there is no secret floor to place.
        var (secretId, afterFloor) = _towerModel.IsCurrentSecret() ? (_towerModel.GetSecretFloor(), _towerModel.GetAfterFloor()) : (0, 0);
        // The rows are added straight to the list's own data, not to a copy.
        var rows = ScrollRectData.GetAllData()!;
        // Takes the last definition as the top floor, so the definitions must be in ascending
        // floor order; the loop below walks them backwards to put the highest first.
        var last = floors.Count == 0 ? 0 : floors[^1].Floor;
        var current = _towerModel.GetCurrentFloor(_eventId, TowerDefId);
        _maxStageDefId = 0;
        // With a last floor of 50 this holds from floor 48 on. Real rows then start at order 2,
        // leaving 0 and 1 for the placeholders.
        var nearTop = current >= last - 2;
        var order = nearTop ? 2 : 0;
        var topBackground = -1;
        var bg = 0;
        for (var i = floors.Count - 1; i >= 0; i--)
        {
            var row = floors[i];
            // A floor without enemies gets no row and does not count towards _maxStageDefId.
            if (string.IsNullOrEmpty(((IEnemyData)row).Enemies))
            {
                continue;
            }

            var f = row.Floor;
            // At floor 20 this keeps 18 to 29. The last defined floor never gets a row.
            if (f >= current - 2 && f < current + 10 && f != last)
            {
                if (topBackground == -1)
                {
                    // Set one step too high for the first row, because PreviousBackground runs
                    // before the row is added. With 4 backgrounds and floor 9 as the first row, 9
                    // % 4 + 1 = 2 steps back to 1, and floor 8 then wraps to 4.
                    bg = (f % _numberOfBackgrounds) + 1;
                }

                // The secret goes in before the floor it follows, which puts it above that floor,
                // and it uses up one order number and one background step.
                if (afterFloor != 0 && f == afterFloor && _towerSecretDefModel != null)
                {
                    var secret = _towerSecretDefModel.GetDefinition(secretId, false, true)!;
                    bg = PreviousBackground(bg);
                    rows.Add(Row(TowerFloorType.Secret, order++, bg, secret, Translate(SecretCaption), "Gold", _towerModel.GetSecretExpireAt()));
                }

                bg = PreviousBackground(bg);
                rows.Add(Row(TowerFloorType.Regular, order++, bg, row, TranslateCaption(TowerFloorType.Regular, f), row.Chest, null));
                if (topBackground == -1)
                {
                    topBackground = bg;
                }
            }

            // Outside the window test, so floors too far away to get a row count as well.
            _maxStageDefId = Math.Max(_maxStageDefId, f);
        }

        if (nearTop)
        {
            var first = NextBackground(topBackground);
            // Both go in at the front, so the second ends up on top: the order numbers read 1, 0,
            // 2, 3 from the top down.
            rows.Insert(0, Placeholder(0, first));
            rows.Insert(0, Placeholder(1, NextBackground(first)));
        }

        // Needs the finished rows and _maxStageDefId, and may set the CurrentFloor tested below.
        RefreshStates();
        var filtered = ScrollRectData.GetFilteredData();
        filtered.Clear();
        // Without a current floor the filtered list stays empty, even if rows were built.
        if (CurrentFloor == null)
        {
            return;
        }

        foreach (var row in rows)
        {
            // The position in the shown list, placeholders included; CurrentFilteredIndex reports
            // it for the current row.
            row.FilteredIndex = filtered.Count;
            filtered.Add(row);
        }
    }

    /// <summary>Sets every row's state from the model and finds the current row.</summary>
    public void RefreshStates()
    {
        var current = _towerModel.GetCurrentFloor(_eventId, TowerDefId);
        var s = 0;
        if (_towerModel.IsCurrentSecret() && _towerModel.GetAfterFloor() != 0)
        {
            // s is the floor whose secret still matters, or 0 for none. For a secret after floor
            // 10 it is 10 while the player is on floor 10 or 11, and 0 from floor 12 on or once
            // the secret has expired.
            s = _towerModel.IsSecretExpired() || _towerModel.GetAfterFloor() < current - 1 ? 0 : _towerModel.GetAfterFloor();
        }

        foreach (var row in ScrollRectData.GetAllData()!)
        {
            switch (row.Type)
            {
                // The second test holds back the next regular floor while the secret is open: with
                // s at 10 and the player on 11, floor 11 stays locked and the secret becomes
                // current instead.
                case TowerFloorType.Regular when row.Floor > current || (s != 0 && row.Floor > s):
                    row.State = TowerButton.State.Locked;
                    break;
                case TowerFloorType.Regular when row.Floor < current:
                    row.State = TowerButton.State.Claimed;
                    break;
                case TowerFloorType.Regular:
                    // The highest floor with enemies stays locked even when the player reaches it,
                    // yet it still becomes the current row.
                    row.State = row.Floor == _maxStageDefId ? TowerButton.State.Locked : CurrentState();
                    CurrentFloor = row;
                    break;
                // With a secret after floor 10, floor 11 makes it current and floor 12 shows it as
                // claimed; on floor 10, or once expired, it falls through to locked.
                case TowerFloorType.Secret when s < current && !_towerModel.IsSecretExpired():
                    if (current == s + 1)
                    {
                        row.State = CurrentState();
                        CurrentFloor = row;
                    }
                    else
                    {
                        row.State = TowerButton.State.Claimed;
                    }

                    break;
                case TowerFloorType.Secret:
                    row.State = TowerButton.State.Locked;
                    break;
            }
        }
    }

    private TowerButton.State CurrentState() =>
        _towerModel.IsCurrentFloorBeaten(_eventId, TowerDefId) ? TowerButton.State.Beaten : TowerButton.State.Unlocked;

    /// <summary>
    /// Steps one background back, wrapping from 1 to the highest number.
    /// </summary>
    private int PreviousBackground(int bg) => bg - 1 == 0 ? _numberOfBackgrounds : bg - 1;

    private int NextBackground(int bg) => bg + 1 > _numberOfBackgrounds ? 1 : bg + 1;

    /// <summary>
    /// Leaves State for RefreshStates to set. A secret row takes Floor from its own definition,
    /// which RefreshStates does not read for secrets.
    /// </summary>
    private TowerFloorData Row(TowerFloorType type, int order, int bg, ITowerFloor definition, string caption, string chest, DateTime? expireAt) => new()
    {
        Type = type,
        OrderIndex = order,
        BackgroundId = bg,
        Definition = definition,
        Caption = caption,
        Chest = chest,
        ExpireAt = expireAt,
        Power = "0",
        Floor = definition.Floor,
        UseFloorAsCaption = !_translateFloor,
        TowerModel = _towerModel,
        TowerDefId = TowerDefId,
        EventDefId = _eventId,
    };

    /// <summary>
    /// Has no Definition and is locked from the start, since RefreshStates has no case for this
    /// type.
    /// </summary>
    private TowerFloorData Placeholder(int order, int bg) => new()
    {
        Type = TowerFloorType.Dummy,
        OrderIndex = order,
        BackgroundId = bg,
        Caption = Translate(PlaceholderCaption),
        State = TowerButton.State.Locked,
        Power = "0",
        Chest = "None",
        TowerModel = _towerModel,
        TowerDefId = TowerDefId,
    };
}
