namespace Game.Configuration;

/// <summary>The sound effects of the interface.</summary>
public enum AudioType
{
    Collect = 0,
    Build = 1,
    UpgradeGenerator = 2,
    MinigameProgress = 3,
    MinigameComplete = 4,
    ButtonClickOk = 5,
    ButtonClickCancel = 6,
}
