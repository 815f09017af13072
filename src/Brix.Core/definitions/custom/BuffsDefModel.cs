using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Buffs".</summary>
public class BuffsDefModel : DefModel<BuffDefData>
{
    private readonly object _effectLock = new();
    private List<string>? _fightEffectAssets;

    /// <summary>Each non-empty caster effect, then target effect, of every row in sheet order, once; built on first read.</summary>
    public List<string> FightEffectAssets
    {
        get
        {
            lock (_effectLock)
            {
                if (_fightEffectAssets == null)
                {
                    var assets = new List<string>();
                    foreach (var row in GetDefinitions())
                    {
                        Add(assets, row.effect_caster);
                        Add(assets, row.effect_target);
                    }

                    _fightEffectAssets = assets;
                }

                return _fightEffectAssets;
            }
        }
    }

    /// <summary>Every row's icon, empty ones included.</summary>
    public override List<string>? GetAssetsToPreload() => GetDefinitions().ConvertAll(r => r.icon);

    private static void Add(List<string> assets, string effect)
    {
        if (!string.IsNullOrEmpty(effect) && !assets.Contains(effect))
        {
            assets.Add(effect);
        }
    }
}
