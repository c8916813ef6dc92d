namespace Brelvik.Math;

public enum ExpresionOperatorAssociativity
{
    Left = 0,
    Right = 1,
}
