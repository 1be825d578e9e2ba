namespace Dorvalo.Game.Ui.Localization;

public static class SharingHandler
{
    const float ToastSeconds = 3;

    /// <summary>A desktop has no share sheet, so the text goes to the clipboard.</summary>
    public static void Share(string text)
    {
        Device.Clipboard = text;
        OverlayCanvas.instance.ToastMsg("متن کپی شد. آن را برای دوستانتان بفرستید", ToastSeconds);
    }
}
