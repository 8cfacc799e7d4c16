namespace Halvix.Engine.Hosting;

/// <summary>What the device does on the game's behalf outside its window.</summary>
public interface IDevice
{
    /// <summary>Opens a page in the system's browser. False when nothing took it, such as on a system with no browser.</summary>
    bool OpenLink(Uri link);

    /// <summary>Opens a folder in the system's file manager. False when nothing took it.</summary>
    bool ShowFolder(string path);

    /// <summary>Shows a notification now, where the device has a way to.</summary>
    void ShowNotification(string title, string text);

    /// <summary>Gives a haptic pulse, where the device has a way to.</summary>
    void Pulse(HapticStrength strength);
}
