/*
 * Turns any string into the default of T, without parsing it.
 */
namespace Vorlund.Client;

public sealed class GameCoreDataConvert
{
    /// <summary>
    /// For a class that is null; for int it is 0, because T? without a constraint does not make a
    /// value type nullable.
    /// </summary>
    public T? ConvertStringToObject<T>(string? pJsonString, bool outLog) => default;
}
