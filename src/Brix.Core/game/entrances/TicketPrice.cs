namespace QuillMoor.Game;

/// <summary>The gem total of buying tickets, in closed form and overflow-checked (a huge amount fails instead of looping).</summary>
internal static class TicketPrice
{
    public static long Total(long basePrice, long increment, long boughtBefore, long amount)
    {
        if (amount < 1)
        {
            return 0;
        }

        checked
        {
            if (increment < 1)
            {
                return basePrice * amount;
            }

            // sum over k < amount of base + increment * (bought + k)
            //   = amount * (base + increment * bought) + increment * amount * (amount - 1) / 2
            var pairs = amount % 2 == 0 ? (amount / 2) * (amount - 1) : amount * ((amount - 1) / 2);
            return (amount * (basePrice + (increment * boughtBefore))) + (increment * pairs);
        }
    }
}
