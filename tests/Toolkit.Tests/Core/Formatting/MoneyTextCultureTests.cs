/*
 * Checks money text under German separators: 1234.567 becomes $1.234,56, with the symbol still in
 * front.
 */
namespace Toolkit.Tests.Core.Formatting;

public class MoneyTextCultureTests() : CultureScope("de-DE")
{
    [Fact]
    public void MoneyFollowsThePlayersCultureWithTheChosenSymbolPlace()
    {
        Assert.Equal("$1.234,56", 1234.567.ToMoneyString("$", 2));
        Assert.Equal("1,15K", 1150.0.ToHugeMoneyString());
    }
}
