namespace Ostrel.BattleLogic;

/// <summary>A language that the game offers, by its column in the language tables.</summary>
/// <param name="InEnglish">
/// Offered with the English texts, in the language's own font, until the tables have its texts: only then does every
/// language table need its column.
/// </param>
public sealed record OfferedLanguage(string Column, bool InEnglish = false);
