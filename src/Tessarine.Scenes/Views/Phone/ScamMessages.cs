/*
 * Holds one method for each app, which PhoneApp.All hands on as that app's Message, returning the
 * parts of its page from top to bottom. Texts come from keys made with the app's id, so SUBJECT in
 * Mail becomes PHONE/MAIL_SUBJECT. Tell rings the suspicious parts and numbers them 1 to 3, and
 * the explanation sheet repeats these numbers with Number, so a number must stay with the text
 * that explains it. Sender, Incoming and Outgoing only arrange content beside a picture or at one
 * side.
 */
namespace Tessarine.Scenes.Views.Phone;

/// <summary>The six scam messages of the company phone, each as its app would show it and with three tells ringed.</summary>
internal static class ScamMessages
{
    /// <summary>
    /// Narrower than the message column, which is 420 − 2 × 20 = 380, so that chat bubbles leave
    /// room at one side.
    /// </summary>
    private const float BUBBLE_WIDTH = 300;

    private static readonly BoxSprite Ring =
        new(new BoxStyle(Color.Hex(0xFFF3B8), 14) { Outline = Palette.Crimson, OutlineWidth = 3 });

    private static TextStyle Words => Lettering.Prose(17, Palette.Ink).Aligned(Anchor.Left) with { LineHeight = 1.25f };

    private static TextStyle Strong => Lettering.Dark(18).Aligned(Anchor.Left).Wrapping();

    private static TextStyle Small => Lettering.Prose(15, Palette.Slate);

    public static EngineObject[] Mail(PhoneApp app) =>
    [
        Tell(1, Text(app, "SUBJECT", Strong)),
        Sender("avatar_bank", Tell(2, Text(app, "SENDER", Strong), Text(app, "ADDRESS", Small.Aligned(Anchor.Left)))),
        Handset.Picture("mail"),
        Text(app, "BODY", Words),
        Tell(3, Ui.Box(Theme.Flat(app.Bar, 6), Ui.Text(app.Key("LINK"), Lettering.Light(17))).Wide(Sizing.Fill).High(36)),
    ];

    /// <summary>
    /// The two replies carry no tell, so the numbers count the incoming lines only.
    /// </summary>
    public static EngineObject[] Chat(PhoneApp app) =>
    [
        Sender("avatar_unknown", Text(app, "SENDER", Strong), Text(app, "STATUS", Small.Aligned(Anchor.Left))),
        Incoming(Tell(1, Text(app, "LINE_1", Words))),
        Outgoing(app, "REPLY_1"),
        Incoming(Tell(2, Text(app, "LINE_2", Words))),
        Outgoing(app, "REPLY_2"),
        Incoming(Tell(3, Text(app, "LINE_3", Words))),
    ];

    public static EngineObject[] Social(PhoneApp app) =>
    [
        Sender("avatar_star", Tell(1, Text(app, "SENDER", Strong), Text(app, "STATUS", Small.Aligned(Anchor.Left)))),
        Handset.Picture("social").High(176),
        Tell(2, Text(app, "LINE_1", Words)),
        Tell(3, Text(app, "LINE_2", Words)),
    ];

    /// <summary>
    /// The price is a fixed "200" rather than a text key, so it reads the same in any language; a
    /// translated line that names the sum has to match it.
    /// </summary>
    public static EngineObject[] Market(PhoneApp app) =>
    [
        Ui.Row(12, Handset.Picture("market"), Ui.Column(
                2,
                Text(app, "STATUS", Small.Aligned(Anchor.Left)),
                Text(app, "ITEM", Strong),
                Ui.Amount("coin", Ui.Label(Lettering.Dark(24), "200"))).Aligned(Anchor.Left).Wide(Sizing.Fill))
            .Padded(10, 10)
            .Wide(Sizing.Fill)
            .On(Theme.Outlined(Color.White, 16)),
        Sender("avatar_buyer", Tell(1, Text(app, "LINE_1", Words))),
        Sender("avatar_buyer", Tell(2, Text(app, "LINE_2", Words), Handset.Picture("receipt"))),
        Sender("avatar_buyer", Tell(3, Text(app, "LINE_3", Words))),
    ];

    /// <summary>
    /// This app's paper is dark, so the status line, which lies straight on it, is coloured white;
    /// the ringed texts keep their dark ink because the ring has a pale fill.
    /// </summary>
    public static EngineObject[] Calls(PhoneApp app) =>
    [
        Handset.Picture("avatar_office"),
        Tell(1, Text(app, "SENDER", Lettering.Dark(22))).Wide(BUBBLE_WIDTH),
        Handset.Picture("calls"),
        Text(app, "STATUS", Small.Colored(Color.White)),
        Tell(2, Text(app, "LINE_1", Words)),
        Tell(3, Text(app, "LINE_2", Words)),
    ];

    public static EngineObject[] Games(PhoneApp app) =>
    [
        Handset.Picture("games"),
        Sender("avatar_bot", Tell(1, Text(app, "SENDER", Strong), Text(app, "LINE_1", Words))),
        Sender("avatar_bot", Tell(2, Text(app, "LINE_2", Words))),
        Sender("avatar_bot", Tell(3, Text(app, "LINE_3", Words))),
    ];

    /// <summary>The mark that ties a tell to its explanation.</summary>
    public static Image Number(int number) =>
        Ui.Box(Theme.Outlined(Palette.Crimson, 15), Ui.Label(Lettering.Light(16), $"{number}")).Sized(30, 30);

    private static Label Text(PhoneApp app, string name, TextStyle style) => Ui.Text(app.Key(name), style).Wide(Sizing.Fill);

    /// <summary>
    /// The mark starts at scale 0 and waits a quarter second per number, so the three pop up in
    /// turn after 0.25, 0.5 and 0.75 seconds. Its centre pivot makes it grow evenly over the ring's
    /// top right corner.
    /// </summary>
    private static ColumnLayout Tell(int number, params IEnumerable<EngineObject> content)
    {
        var mark = Number(number).Pinned(Anchor.TopRight, -1, -4).Pivoted(Anchor.Center).Playing(self => Tween.Sequence(
            Tween.Scale(self, 0),
            Tween.Delay(0.25f * number),
            Tween.Scale(self, 1, 0.3f, EaseCurve.EaseOutBack)));
        return Ui.Column(4, [.. content, mark]).Padded(16, 9).Wide(Sizing.Fill).On(Ring);
    }

    private static RowLayout Sender(string avatar, params IEnumerable<EngineObject> content) =>
        Ui.Row(10, Handset.Picture(avatar), Ui.Column(0, content).Wide(Sizing.Fill)).Wide(Sizing.Fill);

    /// <summary>
    /// Tell asks for the full width; setting the bubble's width here replaces that.
    /// </summary>
    private static RowLayout Incoming(ColumnLayout bubble) =>
        Ui.Row(0, bubble.Wide(BUBBLE_WIDTH)).Aligned(Anchor.Left).Wide(Sizing.Fill);

    /// <summary>
    /// Calls Ui.Text directly, since the Text helper asks for the full width and the bubble should
    /// be only as wide as its words.
    /// </summary>
    private static RowLayout Outgoing(PhoneApp app, string name) =>
        Ui.Row(0, Ui.Row(0, Ui.Text(app.Key(name), Words)).Padded(16, 9).On(Theme.Flat(Palette.Mint, 18)))
            .Aligned(Anchor.Right)
            .Wide(Sizing.Fill);
}
