namespace Engine;

/// <summary>A property a shader declares, with its default value.</summary>
public readonly record struct ShaderProperty(string Name, ShaderPropertyType Type, System.Numerics.Vector4 Default = default);
