using Brix.Core.Framework;
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>
/// One arena in memory: its row, the current season row and the stored record (not a copy), with the season and
/// league windows derived from the record. All times are UTC; both window bounds are inclusive.
/// </summary>
public sealed class ArenaData
{
    private ArenaDefData? _definition;
    private ArenaSeasonDefData? _seasonDefinition;
    private ArenaSessionData? _sessionData;
    private DateTime? _seasonStartAt;
    private DateTime? _leagueStartAt;
    private DateTime _seasonEndTime = DateTime.MinValue;
    private DateTime _leagueEndTime = DateTime.MinValue;

    public int DefId => _definition?.def_id ?? 0;

    public ArenaDefData? Definition => _definition;

    public ArenaSeasonDefData? SeasonDefinition => _seasonDefinition;

    public ArenaSessionData? SessionData => _sessionData;

    public bool WillNextSeason => !string.IsNullOrEmpty(Season.next_season);

    private ArenaSeasonDefData Season => _seasonDefinition ?? throw new InvalidOperationException("arena: no season row");

    private ArenaSessionData Record => _sessionData ?? throw new InvalidOperationException("arena: no arena record");

    public void SetDefinitions(ArenaDefData definition, ArenaSeasonDefData seasonDefinition)
    {
        _definition = definition;
        _seasonDefinition = seasonDefinition;
    }

    /// <summary>Takes the record and derives the windows; an end keeps its value while its start is unknown.</summary>
    public void SetSessionData(ArenaSessionData sessionData)
    {
        _sessionData = sessionData ?? throw new ArgumentNullException(nameof(sessionData));
        _seasonStartAt = string.IsNullOrEmpty(sessionData.SeasonStartAt) ? null : ReadUtc(sessionData.SeasonStartAt);
        _leagueStartAt = string.IsNullOrEmpty(sessionData.TimerStartAt) ? null : ReadUtc(sessionData.TimerStartAt);
        RecomputeEnds();
    }

    public DateTime? GetSeasonStartTime() => _seasonStartAt;

    public DateTime? GetLeagueStartTime() => _leagueStartAt;

    public DateTime GetSeasonEndTime() => _seasonEndTime;

    public DateTime GetLeagueEndTime() => _leagueEndTime;

    public void SetSeasonStartTime(DateTime start)
    {
        _seasonStartAt = start;
        Record.SeasonStartAt = TimeUtils.FormatDateBackendStyle(start);
    }

    public void SetLeagueStartTime(DateTime start)
    {
        _leagueStartAt = start;
        Record.TimerStartAt = TimeUtils.FormatDateBackendStyle(start);
    }

    public bool IsSeasonOpen(DateTime now) => _seasonStartAt is { } start && start <= now && now <= _seasonEndTime;

    public bool IsLeagueOpen(DateTime now) => _leagueStartAt is { } start && start <= now && now <= _leagueEndTime;

    public DateTime? GetNextSeasonStartTime() => WillNextSeason ? _seasonEndTime.AddSeconds(Season.break_duration) : null;

    /// <summary>None when the current league window ends at or after the season's end.</summary>
    public DateTime? NextLeagueStartTime() =>
        _leagueEndTime >= _seasonEndTime ? null : _leagueEndTime.AddSeconds(Season.timer_break_duration);

    /// <summary>The next league window starts one break after the old one ended; the season is not checked.</summary>
    public void EndLeague()
    {
        Record.TimerId++;
        SetLeagueStartTime(_leagueEndTime.AddSeconds(Season.timer_break_duration));
        RecomputeEnds();
    }

    /// <summary>Moves to the next season row; without one nothing changes. The league counter runs on.</summary>
    public void EndSeason(DefModel<ArenaSeasonDefData> seasons)
    {
        ArgumentNullException.ThrowIfNull(seasons);
        if (GetNextSeasonStartTime() is not { } start)
        {
            return;
        }

        var next = seasons.GetDefinition(Season.next_season, false, true)!;
        _seasonDefinition = next;
        Record.SeasonDefId = next.def_id;
        Record.SeasonId++;
        SetSeasonStartTime(start);
        SetLeagueStartTime(start);
        RecomputeEnds();
    }

    public int GetArenaState() => _sessionData?.State ?? 0;

    public int GetSeasonDuration() => Season.duration;

    public string GetStartDivision() => _definition?.start_division ?? "";

    public int GetSeasonId() => Record.SeasonId;

    public int GetTimerId() => Record.TimerId;

    private void RecomputeEnds()
    {
        if (_seasonStartAt is { } season)
        {
            _seasonEndTime = season.AddSeconds(Season.duration);
        }

        if (_leagueStartAt is { } league)
        {
            _leagueEndTime = league.AddSeconds(Season.timer_duration);
        }
    }

    private static DateTime ReadUtc(string text)
    {
        var read = TimeUtils.GetDateTimeFromString(text, TimeZoneInfo.Utc);
        return read.Kind == DateTimeKind.Local ? read.ToUniversalTime() : DateTime.SpecifyKind(read, DateTimeKind.Utc);
    }
}
