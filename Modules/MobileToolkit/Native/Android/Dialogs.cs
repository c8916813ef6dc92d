using System.Globalization;
using Brelvik.MobileToolkit.BuildSystem;

namespace Brelvik.MobileToolkit.Native.Android;

/// <summary>Native dialogs; the plugin answers through the "DialogCallback" message with the pressed button's index.</summary>
public class Dialogs : ANFeature, IDialogs
{
    [NonSerialized] private Action m_DialogResultCallback0;
    [NonSerialized] private Action m_DialogResultCallback1;
    [NonSerialized] private Action m_DialogResultCallback2;
    [NonSerialized] private Action<int> m_DialogResultCallback;

    protected override string m_FeatureName => "Dialogs";

    public void ShowDialog(string title, string message, string button0Text, Action callback0 = null)
    {
        m_Object.Call("DisplayOneButtonDialog", title, message, button0Text);
        Remember(callback0, null, null, null);
    }

    public void ShowDialog(string title, string message, string button0Text, Action callback0, string button1Text, Action callback1)
    {
        m_Object.Call("DisplayTwoButtonDialog", title, message, button0Text, button1Text);
        Remember(callback0, callback1, null, null);
    }

    public void ShowDialog(string title, string message, string button0Text, string button1Text, Action<int> callback)
    {
        m_Object.Call("DisplayTwoButtonDialog", title, message, button0Text, button1Text);
        Remember(null, null, null, callback);
    }

    public void ShowDialog(string title, string message, string button0Text, Action callback0, string button1Text, Action callback1,
        string button2Text, Action callback2)
    {
        m_Object.Call("DisplayThreeButtonDialog", title, message, button0Text, button1Text, button2Text);
        Remember(callback0, callback1, callback2, null);
    }

    public void ShowDialog(string title, string message, string button0Text, string button1Text, string button2Text, Action<int> callback)
    {
        m_Object.Call("DisplayThreeButtonDialog", title, message, button0Text, button1Text, button2Text);
        Remember(null, null, null, callback);
    }

    public void ShowLoaderDialog(string title, string message) => m_Object.Call("DisplayLoaderDialog", title, message);

    public void HideLoaderDialog() => m_Object.Call("HideLoaderDialog");

    public void ShowRateDialog()
    {
        if (BuildSettings.GetSettings()?.IsPlaytestBuild != true)
            m_Object.Call("DisplayRateDialog");
    }

    /// <summary>The plugin's answer: the pressed button's index as decimal text. Other text is ignored with a warning.</summary>
    public void DialogCallback(string buttonIndex)
    {
        if (!int.TryParse(buttonIndex, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int index))
        {
            Debug.LogWarning($"[Native] Ignoring dialog answer that is not a button index: \"{buttonIndex}\"");
            return;
        }
        if (m_DialogResultCallback != null)
        {
            m_DialogResultCallback(index);
            return;
        }
        var action = index switch
        {
            0 => m_DialogResultCallback0,
            1 => m_DialogResultCallback1,
            2 => m_DialogResultCallback2,
            _ => null,
        };
        action?.Invoke();
    }

    private void Remember(Action callback0, Action callback1, Action callback2, Action<int> indexCallback)
    {
        m_DialogResultCallback0 = callback0;
        m_DialogResultCallback1 = callback1;
        m_DialogResultCallback2 = callback2;
        m_DialogResultCallback = indexCallback;
    }
}
