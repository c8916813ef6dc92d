namespace Brelvik.Core.Commons;

/// <summary>A build target; the value's name is also the name of its plugins folder.</summary>
public enum BRVBuildPlatform
{
    Editor = 0,
    iOS = 1,
    Android = 2,
}
