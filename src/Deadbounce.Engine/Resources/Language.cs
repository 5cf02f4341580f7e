namespace Deadbounce.Engine.Resources;

/// <summary>
/// A language the game speaks: its integer code (what the preferences store), its two-letter code (what names the
/// sheet and what language buttons carry) and its name as its speakers write it.
/// </summary>
public sealed record Language(int Code, string IsoCode, string NativeName);
