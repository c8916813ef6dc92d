using Brelvik.MobileToolkit.Native;

namespace Toolkit.Tests.MobileToolkit.Ads.Platforms;

/// <summary>Records the titles of the dialogs asked for, and counts the rate dialogs.</summary>
internal sealed class RecordingDialogs : IDialogs
{
    public List<string> Titles { get; } = new();

    public int RateDialogs { get; private set; }

    public void ShowDialog(string title, string message, string button0Text, Action callback0 = null) => Titles.Add(title);

    public void ShowDialog(string title, string message, string button0Text, Action callback0, string button1Text, Action callback1) =>
        Titles.Add(title);

    public void ShowDialog(string title, string message, string button0Text, string button1Text, Action<int> callback) => Titles.Add(title);

    public void ShowDialog(string title, string message, string button0Text, Action callback0, string button1Text, Action callback1,
        string button2Text, Action callback2) => Titles.Add(title);

    public void ShowDialog(string title, string message, string button0Text, string button1Text, string button2Text, Action<int> callback) =>
        Titles.Add(title);

    public void ShowLoaderDialog(string title, string message)
    {
    }

    public void HideLoaderDialog()
    {
    }

    public void ShowRateDialog() => RateDialogs++;
}
