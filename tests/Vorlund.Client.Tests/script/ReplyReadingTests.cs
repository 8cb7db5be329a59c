/*
 * Hands protobuf replies to scripts as globals and checks both directions: nested messages and
 * repeated fields can be read, while an assignment to a nested field raises an error in the
 * script.
 */
namespace Vorlund.Client.Tests;

public sealed class ReplyReadingTests : IDisposable
{
    readonly ScriptHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_script_reads_a_reply_s_user_data_down_to_its_nested_messages_and_lists()
    {
        var handler = new NetworkHandler
        {
            UserDataRes = new()
            {
                TimeReward = new() { LastTimeRewardId = 41, Time = 7 },
                Time =
                {
                    new Proto.TimeItem { TimeName = "afk", Time = 30 },
                    new Proto.TimeItem { TimeName = "boss", Time = 90 },
                },
            },
        };
        game.Scripts.GetLuaEnv().Global["handler"] = handler;

        // The list keeps its native indexing from 0, so the last of two entries is at Count - 1 =
        // 1, which is the "boss" entry with 90.
        Assert.Equal(
            "41 7 2 boss 90",
            game.Run(
                """
                local reply = handler.UserDataRes
                local last = reply.Time[reply.Time.Count - 1]
                return reply.TimeReward.LastTimeRewardId .. ' ' .. reply.TimeReward.Time .. ' ' .. reply.Time.Count
                    .. ' ' .. last.TimeName .. ' ' .. last.Time
                """
            )
        );
    }

    [Fact]
    public void A_script_cannot_write_into_a_reply_s_user_data()
    {
        game.Scripts.GetLuaEnv().Global["reply"] = new Proto.UserDataRes { TimeReward = new() { Time = 7 } };

        var written = game.Run("return (pcall(function() reply.TimeReward.Time = 8 end))");

        // The value is read back from the native object, so a write that took effect before the
        // error was raised would show as 8.
        Assert.Equal(
            (false, 7),
            (written, ((Proto.UserDataRes)game.Scripts.GetLuaEnv().Global["reply"]!).TimeReward.Time)
        );
    }
}
