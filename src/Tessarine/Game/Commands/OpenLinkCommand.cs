using Halvix.Engine;

namespace Game.Commands;

/// <summary>Opens a web address, or a page of the content folder, in the system browser.</summary>
public sealed class OpenLinkCommand : Command<string>
{
    public override void Execute(string value) => Application.Device.OpenLink(
        Uri.TryCreate(value, UriKind.Absolute, out var address)
            ? address
            : new Uri(Path.GetFullPath(Path.Combine(Application.Host.ContentFolder, value))));
}
