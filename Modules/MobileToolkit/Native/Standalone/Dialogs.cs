namespace Brelvik.MobileToolkit.Native.Standalone;

/// <summary>Shows nothing and answers every dialog with its first button at once.</summary>
public class Dialogs : StandaloneNativeFeature, IDialogs
{
    public void ShowDialog(string title, string message, string button0Text, Action callback0 = null) => callback0?.Invoke();

    public void ShowDialog(string title, string message, string button0Text, Action callback0, string button1Text, Action callback1) =>
        callback0?.Invoke();

    public void ShowDialog(string title, string message, string button0Text, string button1Text, Action<int> callback) =>
        callback?.Invoke(0);

    public void ShowDialog(string title, string message, string button0Text, Action callback0, string button1Text, Action callback1,
        string button2Text, Action callback2) => callback0?.Invoke();

    public void ShowDialog(string title, string message, string button0Text, string button1Text, string button2Text, Action<int> callback) =>
        callback?.Invoke(0);

    public void ShowLoaderDialog(string title, string message)
    {
    }

    public void HideLoaderDialog()
    {
    }

    public void ShowRateDialog()
    {
    }
}
