using Halvix.Engine.Hosting;

namespace Tessarine.Driver;

/// <summary>A device that notes what it was asked to do.</summary>
public sealed class RecordingDevice : IDevice
{
    public List<Uri> OpenedLinks { get; } = [];

    public string? ShownFolder { get; private set; }

    public List<(string Title, string Text)> Notifications { get; } = [];

    public HapticStrength? LastPulse { get; private set; }

    public void OpenLink(Uri link) => OpenedLinks.Add(link);

    public void ShowFolder(string path) => ShownFolder = path;

    public void ShowNotification(string title, string text) => Notifications.Add((title, text));

    public void Pulse(HapticStrength strength) => LastPulse = strength;
}
