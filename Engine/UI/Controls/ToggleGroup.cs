namespace Engine;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public class ToggleGroup : Behaviour
{
    [NonSerialized] private readonly List<Toggle> m_Toggles = new();

    /// <summary>Whether the last toggle on may be turned off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public bool AnyTogglesOn()
    {
        foreach (var toggle in m_Toggles)
        {
            if (toggle.IsOn)
                return true;
        }
        return false;
    }

    /// <summary>Fills <paramref name="results"/> with the toggles that are on, in the order they joined.</summary>
    public void GetActiveToggles(List<Toggle> results)
    {
        results.Clear();
        foreach (var toggle in m_Toggles)
        {
            if (toggle.IsOn)
                results.Add(toggle);
        }
    }

    /// <summary>Turns every toggle off, switch-off rule aside.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var toggle in m_Toggles.ToArray())
            {
                if (sendCallback)
                    toggle.IsOn = false;
                else
                    toggle.SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!m_Toggles.Contains(toggle))
            m_Toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => m_Toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle except)
    {
        foreach (var toggle in m_Toggles)
        {
            if (toggle != except && toggle.IsOn)
                return true;
        }
        return false;
    }

    /// <summary>Turns every other toggle off after <paramref name="on"/> turned on.</summary>
    internal void NotifyToggleOn(Toggle on, bool notify = true)
    {
        foreach (var toggle in m_Toggles.ToArray())
        {
            if (toggle == on || !toggle.IsOn)
                continue;
            var allow = AllowSwitchOff;
            AllowSwitchOff = true;
            try
            {
                if (notify)
                    toggle.IsOn = false;
                else
                    toggle.SetIsOnWithoutNotify(false);
            }
            finally
            {
                AllowSwitchOff = allow;
            }
        }
    }
}
