namespace Vorlund.DevTools;

/// <summary>Saves the screen into the data folder when C is pressed.</summary>
public sealed class Screenshot : Component
{
    protected override void OnFrame()
    {
        if (Input.GetKeyDown(KeyCode.C))
            ScreenCapture.Save(Path.Combine(Folders.Data, FileNameAt(Time.UtcNow.ToLocalTime())));
    }

    internal static string FileNameAt(DateTime time) =>
        FormattableString.Invariant($"Capture{time:yyyy_dd_M_HH_mm_ss}.png");
}
