namespace Halvix.Engine.Content;

/// <summary>A language that the texts come in.</summary>
/// <param name="Name">What its speakers call it.</param>
/// <param name="Code">Its two-letter code, which is also the name of its folder.</param>
public sealed record Language(string Name, string Code);
