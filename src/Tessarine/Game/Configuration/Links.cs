namespace Game.Configuration;

/// <summary>The pages that the game links to: web addresses, or paths within the content folder.</summary>
public static class Links
{
    public const string TERMS_OF_USE = "legal/terms.html";
    public const string PRIVACY_NOTICE = "legal/privacy.html";
    public const string UPDATE = "legal/update.html";
}
