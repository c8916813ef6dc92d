/*
 * Names two build configurations with explicit numbers, so reordering them changes no value.
 */
namespace Brelvik.Core.Commons;

public enum BRVBuildConfig
{
    Release = 0,
    Debug = 1,
}
