namespace Brelvik.Math;

/// <summary>A binary operator's arithmetic on its left and right operands.</summary>
public delegate float Operation(float left, float right);
