using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// The element bonus of every attacker and defender pair of a fight's record, in one flat table read on
/// every hit; a pair the record does not name is an error, as is a pair named twice. The element names are parsed
/// once per name text: a reused fight fills the table from the same shared map, stage after stage.
/// </summary>
internal sealed class ElementBonusTable
{
    private const int Size = (int)ElementType.Moon + 1;

    private readonly float[] _bonus = new float[Size * Size];
    private readonly bool[] _isSet = new bool[Size * Size];
    private readonly int[] _defenderCount = new int[Size];

    // The names met so far, each with its element; the map's texts are looked up by reference, so a name
    // text of the same characters in another object is parsed once more, never mistaken.
    private readonly List<(string Text, ElementType Element)> _names = new(Size * 2);

    /// <summary>Replaces every pair with those of <paramref name="bonuses"/> (attacker name, then defender name).</summary>
    public void Fill(Dictionary<string, Dictionary<string, float>> bonuses)
    {
        Array.Clear(_isSet);
        Array.Clear(_defenderCount);
        foreach (var attacker in bonuses)
        {
            var a = (int)Element(attacker.Key);
            if (_defenderCount[a] > 0)
            {
                throw Duplicate((ElementType)a);
            }

            foreach (var defender in attacker.Value)
            {
                var d = Element(defender.Key);
                var i = (a * Size) + (int)d;
                if (_isSet[i])
                {
                    throw Duplicate(d);
                }

                _bonus[i] = defender.Value;
                _isSet[i] = true;
                _defenderCount[a]++;
            }
        }
    }

    public float Get(ElementType attacker, ElementType defender)
    {
        var a = (uint)attacker;
        var d = (uint)defender;
        if (a < Size && d < Size)
        {
            var i = (int)((a * Size) + d);
            if (_isSet[i])
            {
                return _bonus[i];
            }
        }

        throw new KeyNotFoundException("Fight has no element bonus for " + attacker + " against " + defender);
    }

    private ElementType Element(string text)
    {
        for (var i = 0; i < _names.Count; i++)
        {
            if (ReferenceEquals(_names[i].Text, text))
            {
                return _names[i].Element;
            }
        }

        var element = FightUtils.ToEnum<ElementType>(text);
        if (_names.Count < Size * 4)
        {
            _names.Add((text, element));
        }

        return element;
    }

    private static ArgumentException Duplicate(ElementType key) =>
        new(string.Format(CultureInfo.InvariantCulture, "An item with the same key has already been added. Key: {0}", key));
}
