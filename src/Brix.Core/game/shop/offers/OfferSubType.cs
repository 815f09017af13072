namespace QuillMoor.Game;

/// <summary>The kind of an offer; it chooses the popup that shows it.</summary>
public enum OfferSubType
{
    Default = 0,
    Default2 = 1,
    Beginner = 2,
    Beginner2 = 3,
    Beginner3 = 4,
    Timed = 5,
}
