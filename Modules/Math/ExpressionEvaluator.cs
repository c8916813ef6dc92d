namespace Brelvik.Math;

/// <summary>Evaluates a formula (see <see cref="ShuntingYardAlgorithm"/>) on 32-bit floats; placeholder {n} stands for args[n].</summary>
public static class ExpressionEvaluator
{
    /// <exception cref="FormatException">A syntax error, a malformed number, or a formula that does not reduce to one value.</exception>
    /// <exception cref="InvalidOperationException">An operator without two operands (a leading "-" included).</exception>
    /// <exception cref="IndexOutOfRangeException">A placeholder index outside <paramref name="args"/>.</exception>
    public static float Evaluate(string formula, params float[] args)
    {
        var stack = new Stack<float>();
        foreach (var token in ShuntingYardAlgorithm.PostFix(formula))
        {
            switch (token.TokenType)
            {
                case ExpressionTokenType.Variable:
                    stack.Push(args[token.RawValue.ToInt()]);
                    break;
                case ExpressionTokenType.Numeral:
                    stack.Push(token.RawValue.ToFloat());
                    break;
                case ExpressionTokenType.Operator:
                    var right = stack.Pop();
                    var left = stack.Pop();
                    stack.Push(token.Operator.Value.m_Operation(left, right));
                    break;
            }
        }
        if (stack.Count != 1)
            throw new FormatException($"Formula \"{formula}\" gives {stack.Count} values instead of one");
        return stack.Pop();
    }
}
