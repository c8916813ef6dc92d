namespace Brelvik.Math;

/// <summary>A binary operator symbol with its precedence (higher binds tighter) and associativity.</summary>
public struct ExpressionOperator
{
    public string m_Op;
    public int m_Precedence;
    public ExpresionOperatorAssociativity m_Associativity;
    public Operation m_Operation;

    public ExpressionOperator(string op, int precedence, ExpresionOperatorAssociativity associativity, Operation operation)
    {
        m_Op = op;
        m_Precedence = precedence;
        m_Associativity = associativity;
        m_Operation = operation;
    }
}
