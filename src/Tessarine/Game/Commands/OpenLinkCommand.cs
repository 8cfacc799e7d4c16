using Game.Services.LocalizationService;
using Halvix.Engine;

namespace Game.Commands;

/// <summary>
/// Opens a web address, or a page of the content folder, in the system browser. Where none takes it, the player is told
/// where the page is.
/// </summary>
public sealed class OpenLinkCommand(OpenTextPopupCommand openTextPopupCommand, ILocalizationService localizationService)
    : Command<string>
{
    public override void Execute(string value)
    {
        var link = Uri.TryCreate(value, UriKind.Absolute, out var address)
            ? address
            : new Uri(Path.GetFullPath(Path.Combine(Application.Host.ContentFolder, value)));
        if (!Application.Device.OpenLink(link))
        {
            var location = link.IsFile ? link.LocalPath : link.AbsoluteUri;
            openTextPopupCommand.Execute((localizationService.Format("UI/CONTENT_LINK_NOT_OPENED", location), () => { }));
        }
    }
}
