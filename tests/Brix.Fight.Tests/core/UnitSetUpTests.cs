using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Core;

/// <summary>A unit handed out again takes the element and profession of the record it is given now.</summary>
public sealed class UnitSetUpTests
{
    // Each round fights the same two records on one set of pools; between rounds the texts change, as new text
    // objects or as other records with equal texts.
    [Theory]
    [InlineData("Fire", "Warrior", "Water", "Ranger")]
    [InlineData("Water", "Ranger", "Fire", "Warrior")]
    [InlineData("Fire", "Warrior", "Fire", "Warrior")]
    public void A_record_fought_again_after_its_texts_changed_gets_the_new_element_and_profession(string element, string profession, string nextElement, string nextProfession)
    {
        var factories = new FightFactories();
        var left = FightFixture.Unit(1, 0, element: element, profession: profession);
        var right = FightFixture.Unit(1, 1, element: "Metal", profession: "Mage");
        var first = FightFixture.Started(FightFixture.Data(3, new[] { left }, new[] { right }), factories);
        var unit = first.GetUnit(left);
        Assert.Equal(Enum.Parse<ElementType>(element), unit.ElementType);
        Assert.Equal(Enum.Parse<ProfessionType>(profession), unit.ProfessionType);
        first.ForceEnd();

        // New text objects with the new words: the record's own unit comes back to it.
        left.Element = new string(nextElement.AsSpan());
        left.Profession = new string(nextProfession.AsSpan());
        left.Reset(null);
        right.Reset(null);
        var second = FightFixture.Started(FightFixture.Data(4, new[] { left }, new[] { right }), factories);
        Assert.Same(unit, second.GetUnit(left));
        Assert.Equal(Enum.Parse<ElementType>(nextElement), unit.ElementType);
        Assert.Equal(Enum.Parse<ProfessionType>(nextProfession), unit.ProfessionType);
        Assert.Equal(ElementType.Metal, second.GetUnit(right).ElementType);
        second.ForceEnd();

        // Other records take the two units over, the right side's texts on the left side's unit and back.
        var swapped = FightFixture.Unit(1, 0, element: "Metal", profession: "Mage");
        var other = FightFixture.Unit(1, 1, element: element, profession: profession);
        var third = FightFixture.Started(FightFixture.Data(5, new[] { swapped }, new[] { other }), factories);
        Assert.Equal(ElementType.Metal, third.GetUnit(swapped).ElementType);
        Assert.Equal(ProfessionType.Mage, third.GetUnit(swapped).ProfessionType);
        Assert.Equal(Enum.Parse<ElementType>(element), third.GetUnit(other).ElementType);
        Assert.Equal(Enum.Parse<ProfessionType>(profession), third.GetUnit(other).ProfessionType);
    }
}
