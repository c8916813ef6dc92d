using Brelvik.Math;

namespace Toolkit.Tests.Math;

public class ExpressionEvaluatorTests
{
    [Theory]
    [InlineData("1+2*3", 7f)]
    [InlineData("(1+2)*3", 9f)]
    [InlineData("10-2^2*2", 2f)]
    [InlineData("2^3^2", 512f)]
    [InlineData("8-3-2", 3f)]
    [InlineData("8/2/2", 2f)]
    [InlineData("((4))", 4f)]
    [InlineData(" 1 + 2 ", 3f)]
    [InlineData("2 3", 23f)]
    [InlineData("3.5*2", 7f)]
    [InlineData(".5+1.", 1.5f)]
    [InlineData("1/0", float.PositiveInfinity)]
    [InlineData("1\"+\"2", 3f)]
    public void EvaluatesWithPrecedenceAndAssociativity(string formula, float expected)
    {
        Assert.Equal(expected, ExpressionEvaluator.Evaluate(formula));
    }

    [Theory]
    [InlineData("{0}*2+{1}", new float[] { 3, 4 }, 10f)]
    [InlineData("{1}-{0}", new float[] { 3, 4 }, 1f)]
    [InlineData("{0}^{1}", new float[] { 9, 0.5f }, 3f)]
    [InlineData("({ 0 }+{0})*{10}", new float[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 5 }, 10f)]
    public void PlaceholdersStandForArguments(string formula, float[] args, float expected)
    {
        Assert.Equal(expected, ExpressionEvaluator.Evaluate(formula, args));
    }

    [Theory]
    [InlineData("-3")]
    [InlineData("2*-3")]
    [InlineData("(-1)")]
    [InlineData("1+")]
    public void UnaryMinusAndMissingOperandsAreInvalid(string formula)
    {
        Assert.Throws<InvalidOperationException>(() => ExpressionEvaluator.Evaluate(formula));
    }

    [Theory]
    [InlineData("(1+2")]
    [InlineData("1+2)")]
    [InlineData(")(")]
    public void UnbalancedParenthesesAreMismatched(string formula)
    {
        var error = Assert.Throws<FormatException>(() => ExpressionEvaluator.Evaluate(formula));

        Assert.Equal("Mismatched parentheses", error.Message);
    }

    [Theory]
    [InlineData("2x+3")]
    [InlineData("sin(1)")]
    [InlineData("2%")]
    [InlineData("1\"ab\"+2")]
    [InlineData("(2)(3)")]
    [InlineData("{0}{1}")]
    [InlineData("")]
    [InlineData("1..2")]
    [InlineData(".")]
    public void MalformedFormulasAreFormatErrorsNotWrongValues(string formula)
    {
        Assert.Throws<FormatException>(() => ExpressionEvaluator.Evaluate(formula, 1, 2));
    }

    [Fact]
    public void PlaceholderOutsideTheArgumentsIsAnIndexError()
    {
        Assert.Throws<IndexOutOfRangeException>(() => ExpressionEvaluator.Evaluate("{1}", 5));
    }

    [Fact]
    public void PostFixOrdersOperatorsAfterTheirOperands()
    {
        var postfix = ShuntingYardAlgorithm.PostFix("{0}+2*(3-1)");

        Assert.Equal(new[] { "{0}", "2", "3", "1", "-", "*", "+" }, postfix.Select(Describe));
    }

    [Fact]
    public void QuotedSectionBecomesAStringTokenThatPostFixDrops()
    {
        var tokens = ShuntingYardAlgorithm.Tokenize("1\"\"2");

        Assert.Equal(new[] { ExpressionTokenType.Numeral, ExpressionTokenType.String, ExpressionTokenType.Numeral },
            tokens.Select(t => t.TokenType));
        Assert.Equal("", tokens[1].RawValue);
        Assert.Equal(new[] { "1", "2" }, ShuntingYardAlgorithm.PostFix("1\"\"2").Select(Describe));
    }

    private static string Describe(ExpressionToken token) => token.TokenType switch
    {
        ExpressionTokenType.Operator => token.Operator.Value.m_Op,
        ExpressionTokenType.Variable => "{" + token.RawValue + "}",
        _ => token.RawValue,
    };
}
