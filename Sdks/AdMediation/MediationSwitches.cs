namespace Sdks.AdMediation;

/// <summary>How the stand-in answers one ad format: fill or fail, and after how long.</summary>
public sealed class MediationSwitches
{
    /// <summary>Loads succeed (otherwise they fail with "No fill").</summary>
    public bool Fill = true;

    /// <summary>Shows of a ready ad fail with a display error.</summary>
    public bool FailDisplay;

    /// <summary>Seconds from a load request to its answer.</summary>
    public float LoadDelay = 0.5f;

    /// <summary>Seconds from a show to its revenue callback (or display failure).</summary>
    public float DisplayDelay;

    /// <summary>The network reported for served ads.</summary>
    public string NetworkName = "FakeNetwork";

    public double Revenue = 0.001;
}
