using Game.Services.LocalizationService;
using Halvix.Engine;

namespace Game.Commands;

/// <summary>Opens a folder in the system's file manager. Where none takes it, the player is told where the folder is.</summary>
public sealed class ShowFolderCommand(OpenTextPopupCommand openTextPopupCommand, ILocalizationService localizationService)
    : Command<string>
{
    public override void Execute(string value)
    {
        if (!Application.Device.ShowFolder(value))
        {
            openTextPopupCommand.Execute((localizationService.Format("UI/CONTENT_FOLDER_NOT_OPENED", value), () => { }));
        }
    }
}
