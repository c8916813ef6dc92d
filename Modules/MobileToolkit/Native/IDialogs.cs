namespace Brelvik.MobileToolkit.Native;

/// <summary>Native dialogs of one, two or three buttons, the busy indicator and the store-rating dialog.</summary>
public interface IDialogs
{
    void ShowDialog(string title, string message, string button0Text, Action callback0 = null);
    void ShowDialog(string title, string message, string button0Text, Action callback0, string button1Text, Action callback1);
    void ShowDialog(string title, string message, string button0Text, string button1Text, Action<int> callback);
    void ShowDialog(string title, string message, string button0Text, Action callback0, string button1Text, Action callback1,
        string button2Text, Action callback2);
    void ShowDialog(string title, string message, string button0Text, string button1Text, string button2Text, Action<int> callback);
    void ShowLoaderDialog(string title, string message);
    void HideLoaderDialog();
    void ShowRateDialog();
}
