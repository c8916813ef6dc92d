namespace Engine;

/// <summary>Base of typed data assets: registered in code, or read from a JSON file of the same name under the resources folder.</summary>
public abstract class DataAsset : EngineObject
{
}
