namespace Content.Audio;

public enum FilterKind
{
    None,
    LowPass,
    HighPass,
    BandPass,
}
