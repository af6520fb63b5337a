/*
 * Checks the digits on both sides of the kept range, and that counts inside it are served without
 * allocating.
 */
using Frame;

namespace Reef.Game.Tests.Frame;

public sealed class NumberTextsTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(1234, "1234")]
    [InlineData(NumberTexts.Kept - 1, "9999")]
    [InlineData(NumberTexts.Kept, "10000")]
    [InlineData(-5, "-5")]
    [InlineData(int.MaxValue, "2147483647")]
    public void A_count_reads_as_its_decimal_digits(int value, string expected) => Assert.Equal(expected, NumberTexts.Of(value));

    [Fact]
    public void A_kept_count_makes_no_new_text()
    {
        // This call comes before the measurement so that one-time setup is not counted as an
        // allocation of the loop.
        _ = NumberTexts.Of(0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < NumberTexts.Kept; i++)
            _ = NumberTexts.Of(i);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
    }
}
