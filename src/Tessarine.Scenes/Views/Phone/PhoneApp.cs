namespace Tessarine.Scenes.Views.Phone;

/// <summary>An app of the company phone: its colours and the scam message that it shows, from top to bottom.</summary>
internal sealed record PhoneApp(string Id, Color Bar, Color Paper, Func<PhoneApp, EngineObject[]> Message)
{
    public static IReadOnlyList<PhoneApp> All { get; } =
    [
        new("Mail", Color.Hex(0x2F63C7), Color.White, ScamMessages.Mail),
        new("Chat", Color.Hex(0x17794A), Color.Hex(0xE2F5DC), ScamMessages.Chat),
        new("Social", Color.Hex(0xB8327A), Color.Hex(0xFFF0F7), ScamMessages.Social),
        new("Market", Color.Hex(0xA85410), Color.Hex(0xFFF1D6), ScamMessages.Market),
        new("Calls", Color.Hex(0x14707A), Color.Hex(0x0F3D4C), ScamMessages.Calls),
        new("Games", Color.Hex(0x6A48C9), Color.Hex(0x43308F), ScamMessages.Games),
    ];

    public Sprite Icon => Art.Picture($"phone/app_{Id.ToLowerInvariant()}");

    public string Key(string name) => $"PHONE/{Id.ToUpperInvariant()}_{name}";
}
