/*
 * Limits stickers by a pause after each one and by a count within a fixed window, which opens with
 * the first attempt after the previous window has run out.
 */
namespace Vorlund.Client;

/// <summary>Lets a sticker through every seven seconds, and seven in seven minutes.</summary>
sealed class StickerLimit
{
    const int groupFixedChatHardCallLimit = 7;

    static readonly TimeSpan groupFixedChatSoftTimeSpanLimit = TimeSpan.FromSeconds(7);
    static readonly TimeSpan groupFixedChatHardTimeSpanLimit = TimeSpan.FromMinutes(7);

    DateTime lastGroupFixedChatSoftTime;
    DateTime lastGroupFixedChatHardTime;
    int currentGroupFixedChatHardCallCount;

    public bool TryTake(DateTime now, out TimeSpan wait)
    {
        if (now - lastGroupFixedChatHardTime > groupFixedChatHardTimeSpanLimit)
            (lastGroupFixedChatHardTime, currentGroupFixedChatHardCallCount) = (now, 0);
        var isUsedUp = currentGroupFixedChatHardCallCount >= groupFixedChatHardCallLimit;
        // Seven stickers sent at 0, 7 and so on to 42 seconds use up the window, so an attempt at
        // 49 must wait 420 - 49 = 371 seconds.
        wait = isUsedUp
            ? groupFixedChatHardTimeSpanLimit - (now - lastGroupFixedChatHardTime)
            : groupFixedChatSoftTimeSpanLimit - (now - lastGroupFixedChatSoftTime);
        if (isUsedUp || wait > TimeSpan.Zero)
            return false;
        // Only a sticker let through restarts the pause and counts; refused attempts do not
        // prolong the wait.
        lastGroupFixedChatSoftTime = now;
        currentGroupFixedChatHardCallCount++;
        return true;
    }
}
