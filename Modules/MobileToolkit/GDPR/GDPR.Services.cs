using Brelvik.MobileToolkit.Native;

namespace Brelvik.MobileToolkit.GDPR;

public static partial class GDPR
{
    /// <summary>The project type the start-up manager holds; <see cref="ProjectType.Production"/> without one.</summary>
    internal static ProjectType StartupProjectType
    {
        get
        {
            var manager = MobileToolkitManager.Instance;
            return manager != null ? manager.ProjectType : ProjectType.Production;
        }
    }

    /// <summary>A native two-button dialog; without the native bridge nothing is shown and an error is logged.</summary>
    internal static void ShowTwoButtonDialog(string title, string message, string button0, Action callback0, string button1, Action callback1)
    {
        if (ZPKNative.Instance == null)
        {
            Debug.LogError("[GDPR] No native bridge to show the dialog " + title);
            return;
        }
        ZPKNative.Dialogs.ShowDialog(title, message, button0, callback0, button1, callback1);
    }
}
