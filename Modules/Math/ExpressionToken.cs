namespace Brelvik.Math;

/// <summary>
/// One token of a formula. <see cref="RawValue"/> holds the digits of a number or of a placeholder index,
/// "0" for parentheses and operators; <see cref="Operator"/> is set on operator tokens only.
/// </summary>
public struct ExpressionToken
{
    public ExpressionTokenType TokenType;
    public string RawValue;
    public ExpressionOperator? Operator;

    public ExpressionToken(ExpressionTokenType tokenType, string rawValue, ExpressionOperator? op = null)
    {
        TokenType = tokenType;
        RawValue = rawValue;
        Operator = op;
    }
}
