namespace Halvix.Engine.Hosting;

/// <summary>What the device does on the game's behalf outside its window.</summary>
public interface IDevice
{
    void OpenLink(Uri link);

    /// <summary>Opens a folder in the system's file manager.</summary>
    void ShowFolder(string path);

    /// <summary>Shows a notification now, where the device has a way to.</summary>
    void ShowNotification(string title, string text);

    /// <summary>Gives a haptic pulse, where the device has a way to.</summary>
    void Pulse(HapticStrength strength);
}
