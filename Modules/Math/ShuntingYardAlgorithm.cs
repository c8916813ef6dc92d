using System.Text;

namespace Brelvik.Math;

/// <summary>
/// Splits a formula into tokens and orders them in postfix (Dijkstra's shunting-yard algorithm).
/// Syntax: unsigned decimal numbers, placeholders "{n}", the binary operators ^ * / + -, parentheses;
/// spaces are removed first. A double-quoted section yields a <see cref="ExpressionTokenType.String"/> token.
/// </summary>
public static class ShuntingYardAlgorithm
{
    private const string PARENTHESIS_VALUE = "0";

    private static readonly Dictionary<string, ExpressionOperator> m_Tokens = new()
    {
        ["^"] = new ExpressionOperator("^", 4, ExpresionOperatorAssociativity.Right, Power),
        ["*"] = new ExpressionOperator("*", 3, ExpresionOperatorAssociativity.Left, Multiply),
        ["/"] = new ExpressionOperator("/", 3, ExpresionOperatorAssociativity.Left, Divide),
        ["+"] = new ExpressionOperator("+", 2, ExpresionOperatorAssociativity.Left, Add),
        ["-"] = new ExpressionOperator("-", 2, ExpresionOperatorAssociativity.Left, Substract),
    };

    public static float Add(float left, float right) => left + right;

    public static float Substract(float left, float right) => left - right;

    public static float Multiply(float left, float right) => left * right;

    /// <summary>Division by 0 gives an infinity or NaN.</summary>
    public static float Divide(float left, float right) => left / right;

    public static float Power(float left, float right) => MathF.Pow(left, right);

    /// <exception cref="FormatException">A character that is no part of the syntax.</exception>
    public static List<ExpressionToken> Tokenize(string formula)
    {
        var text = formula.Replace(" ", "");
        var tokens = new List<ExpressionToken>();
        var number = new StringBuilder();
        var inBraces = false;
        var inQuotes = false;

        foreach (var c in text)
        {
            if (!inQuotes && (char.IsAsciiDigit(c) || c == '.'))
            {
                number.Append(c);
                continue;
            }

            FlushNumber(tokens, number, inBraces);
            if (c == '"')
            {
                if (inQuotes)
                    tokens.Add(new ExpressionToken(ExpressionTokenType.String, ""));
                inQuotes = !inQuotes;
            }
            else if (inQuotes)
                tokens.Add(OperatorToken(c, formula));
            else if (c == '(')
                tokens.Add(new ExpressionToken(ExpressionTokenType.OpenParentheses, PARENTHESIS_VALUE));
            else if (c == ')')
                tokens.Add(new ExpressionToken(ExpressionTokenType.CloseParentheses, PARENTHESIS_VALUE));
            else if (c == '{')
                inBraces = true;
            else if (c == '}')
                inBraces = false;
            else
                tokens.Add(OperatorToken(c, formula));
        }
        FlushNumber(tokens, number, inBraces);
        return tokens;
    }

    /// <exception cref="FormatException">"Mismatched parentheses", or a character that is no part of the syntax.</exception>
    public static Queue<ExpressionToken> PostFix(string formula)
    {
        var output = new Queue<ExpressionToken>();
        var stack = new Stack<ExpressionToken>();
        foreach (var token in Tokenize(formula))
        {
            switch (token.TokenType)
            {
                case ExpressionTokenType.Variable:
                case ExpressionTokenType.Numeral:
                    output.Enqueue(token);
                    break;
                case ExpressionTokenType.Operator:
                    var o1 = token.Operator.Value;
                    while (stack.Count > 0 && stack.Peek().TokenType == ExpressionTokenType.Operator
                           && PopsBefore(o1, stack.Peek().Operator.Value))
                        output.Enqueue(stack.Pop());
                    stack.Push(token);
                    break;
                case ExpressionTokenType.OpenParentheses:
                    stack.Push(token);
                    break;
                case ExpressionTokenType.CloseParentheses:
                    while (stack.Count > 0 && stack.Peek().TokenType != ExpressionTokenType.OpenParentheses)
                        output.Enqueue(stack.Pop());
                    if (stack.Count == 0)
                        throw MismatchedParentheses();
                    stack.Pop();
                    break;
            }
        }
        while (stack.Count > 0)
        {
            var token = stack.Pop();
            if (token.TokenType is ExpressionTokenType.OpenParentheses or ExpressionTokenType.CloseParentheses)
                throw MismatchedParentheses();
            output.Enqueue(token);
        }
        return output;
    }

    private static bool PopsBefore(ExpressionOperator o1, ExpressionOperator o2) =>
        o1.m_Associativity == ExpresionOperatorAssociativity.Left
            ? o1.m_Precedence <= o2.m_Precedence
            : o1.m_Precedence < o2.m_Precedence;

    private static void FlushNumber(List<ExpressionToken> tokens, StringBuilder number, bool inBraces)
    {
        if (number.Length == 0)
            return;
        tokens.Add(new ExpressionToken(inBraces ? ExpressionTokenType.Variable : ExpressionTokenType.Numeral, number.ToString()));
        number.Clear();
    }

    private static ExpressionToken OperatorToken(char c, string formula)
    {
        var symbol = c.ToString();
        if (!m_Tokens.TryGetValue(symbol, out var op))
            throw new FormatException($"Unexpected character '{c}' in formula \"{formula}\"");
        return new ExpressionToken(ExpressionTokenType.Operator, PARENTHESIS_VALUE, op);
    }

    private static FormatException MismatchedParentheses() => new("Mismatched parentheses");
}
