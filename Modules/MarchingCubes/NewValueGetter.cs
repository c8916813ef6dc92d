namespace Brelvik.MarchingCubes;

/// <summary>The value an edit stores at a vertex, from the edit's value there, the vertex's old value and the reference value.</summary>
public delegate float NewValueGetter(float potentialNewValue, float oldValue, float refValue);
