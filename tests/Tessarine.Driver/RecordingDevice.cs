using Halvix.Engine.Hosting;

namespace Tessarine.Driver;

/// <summary>A device that notes what it was asked to do.</summary>
public sealed class RecordingDevice : IDevice
{
    public List<Uri> OpenedLinks { get; } = [];

    public string? ShownFolder { get; private set; }

    public List<(string Title, string Text)> Notifications { get; } = [];

    public HapticStrength? LastPulse { get; private set; }

    /// <summary>Whether a browser and a file manager take what they are given, as on a system that has them.</summary>
    public bool OpensLinks { get; set; } = true;

    public bool OpenLink(Uri link)
    {
        OpenedLinks.Add(link);
        return OpensLinks;
    }

    public bool ShowFolder(string path)
    {
        ShownFolder = path;
        return OpensLinks;
    }

    public void ShowNotification(string title, string text) => Notifications.Add((title, text));

    public void Pulse(HapticStrength strength) => LastPulse = strength;
}
