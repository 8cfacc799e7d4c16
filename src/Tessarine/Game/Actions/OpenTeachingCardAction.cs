using Game.Commands;

namespace Game.Actions;

/// <summary>Opens a teaching card that pays coins.</summary>
public sealed class OpenTeachingCardAction : BaseAction<OpenDefaultTeachingCardCommand>;
