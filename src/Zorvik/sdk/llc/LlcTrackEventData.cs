/*
 * Carries the details of one tracking event as an immutable value: Step comes through the
 * constructor, and an object initializer adds whichever others apply.
 */
namespace Zorvik.Llc;

/// <summary>One tracked moment of the long-lived connection.</summary>
public readonly record struct LlcTrackEventData(string Step)
{
    public string? ActionType { get; init; }
    public string? Module { get; init; }
    public int ErrorCode { get; init; }
    public string? ErrorMessage { get; init; }
    public string? Message { get; init; }
    public long timestamp { get; init; }
}
