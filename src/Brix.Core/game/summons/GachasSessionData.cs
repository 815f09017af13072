namespace QuillMoor.Game;

/// <summary>The "gacha_storage" record: one entry per machine ever touched.</summary>
public sealed class GachasSessionData : IValidatedSessionData
{
    public List<GachaSessionData> Gachas { get; set; } = new();

    /// <summary>The first record of that row, appended when there is none yet.</summary>
    public GachaSessionData GetGacha(int defId)
    {
        var record = Gachas.Find(g => g.DefId == defId);
        if (record == null)
        {
            record = new GachaSessionData { DefId = defId };
            Gachas.Add(record);
        }

        return record;
    }

    public void Validate()
    {
        if (Gachas is null || Gachas.Any(g => g is null))
        {
            throw new InvalidDataException("gacha_storage: missing machine records");
        }
    }
}
