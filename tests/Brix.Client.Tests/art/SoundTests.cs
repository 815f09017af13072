/*
 * Checks the game's audio clips and the table that ties UI sounds to them. Clips feeds each sound
 * and music address to a theory that reads the WAV file as raw bytes at fixed header offsets. The
 * other tests compare the UI sound table and the music addresses with lists held in code, so
 * adding a sound type or a music track means changing those lists too.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brix.Client.Tests.Art;

public sealed class SoundTests
{
    /// <summary>The UI sound types the game names, in the order of their values (None excluded).</summary>
    private static readonly string[] SoundTypes =
    [
        "DefaultButtonClick", "DefaultButtonLockedClick", "WaveWon", "BeginOfBossStage", "BossButtonAppears", "BossButtonClick",
        "FightTimeStress", "VictoryScreenTower", "LossScreenTower", "HeroSummon", "HeroHighLevelSummon", "TimeTravel", "HeroLevelUp",
        "HeroAdvance", "HeroEvolve", "WeaponLevelUp", "ItemCraft", "ItemEquip", "RewardsFirework", "AmbientMarket", "AmbientSummon",
        "AmbientBriksmith", "AmbientTower", "AmbientArenaCrowd", "AmbientArenaApplause", "DissasembleItem", "TowerChestOpen",
        "EnterCampaign", "EnterArmorsmith", "EnterCurrencyShop", "EnterItemBox", "EnterMarket", "EnterRetirement", "EnterTimeMachine",
        "EnterTower", "EnterTrainingCamp", "EnterSummon", "EnterArena", "EnterWeaponsmith",
    ];

    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        foreach (var a in ArtFiles.Addresses("sound").Concat(ArtFiles.Addresses("music")))
        {
            data.Add(a);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_is_a_mono_16_bit_wav_at_22050_hz_with_sound_in_it(string address)
    {
        var bytes = File.ReadAllBytes(ArtFiles.PathOf(ArtFiles.Index[address].File));
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size field leaves out its own four bytes and the four of the tag before it,
        // hence the minus 8.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        // The samples must start at byte 44 and run to the end of the file, so a clip with an
        // additional chunk before or after them fails.
        Assert.Equal(bytes.Length - 44, dataBytes);
        var peak = 0;
        for (var i = 44; i + 1 < bytes.Length; i += 2)
        {
            // The cast to int matters: Math.Abs on the short -32768 throws, while as an int it
            // gives 32768, which then fails the range check below.
            peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i))));
        }

        Assert.InRange(peak, 8000, 32767);
        // Two bytes a sample at 22050 samples a second, so 44100 data bytes last one second.
        var seconds = dataBytes / 2f / 22050;
        Assert.InRange(seconds, 0.05f, address.StartsWith("music/", StringComparison.Ordinal) ? 30f : 5f);
    }

    [Fact]
    public void Every_ui_sound_type_has_a_clip()
    {
        var instances = ArtFiles.Json("sounds/UISounds.json").GetProperty("soundInstances").EnumerateArray()
            .ToDictionary(i => i.Str("soundType"), i => i.Str("audioClip"));
        foreach (var type in SoundTypes)
        {
            Assert.True(instances.TryGetValue(type, out var clip), type + " has no clip");
            Assert.Equal("sound", ArtFiles.Index[clip].Kind);
        }
        // The loop proves that no type lacks a clip; this proves the reverse, that the table holds
        // no type outside the list.
        Assert.Empty(instances.Keys.Except(SoundTypes));
    }

    [Fact]
    public void Music_covers_the_city_and_the_fights()
    {
        Assert.Equal(["music/Boss", "music/City", "music/Fight"], ArtFiles.Addresses("music"));
    }
}
