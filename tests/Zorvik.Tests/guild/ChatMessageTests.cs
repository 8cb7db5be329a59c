/*
 * Builds messages as the chat service would deliver them and passes them to
 * GuildInteractive.GetMessageEvent, which turns each into a typed event or null. The tests read
 * the event it returns and do not raise it. The last test concerns the message classes themselves,
 * which must carry unknown JSON members through a round trip.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zorvik.Guild.Data;
using Zorvik.Guild.Module;

namespace Zorvik.Tests;

/// <summary>What the chat makes of the instant messages that arrive.</summary>
public sealed class ChatMessageTests : IDisposable
{
    readonly GuildGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each expected text is "text chatId serverMsgId category". The custom elements hold JSON
    /// whose actionData is itself JSON in a string, so it is read in two steps. The player's guild
    /// is "g": a group message from "g" is a GuildMessage and one from "h" an OtherGroupMessage. A
    /// sticker has no text, so its line starts with the blank before 12.
    /// </summary>
    [Theory]
    [InlineData(
        2,
        "g",
        3,
        """{"actionType":400,"actionData":"{\"msgText\":\"hi\",\"msgId\":77}"}""",
        "hi 0 77 GuildMessage"
    )]
    [InlineData(
        2,
        "h",
        3,
        """{"actionType":202,"actionData":"{\"msgType\":6,\"chatId\":12,\"msgId\":5}"}""",
        " 12 5 OtherGroupMessage"
    )]
    [InlineData(1, "u", 0, "yo", "yo 0 0 P2PMessage")]
    [InlineData(3, "g", 0, "notice", "notice 0 0 System")]
    public void A_text_or_sticker_arrives_as_a_text_of_its_conversation(
        int conversation,
        string id,
        int kind,
        string content,
        string expected
    )
    {
        Elem element = new() { elem_type = (IMElemType)kind };
        if (kind == 0)
            element.text_elem_content = content;
        else
            element.custom_elem_data = content;
        // The null ahead of the element must be passed over. The face URL carries JSON, from which
        // faceIcon is taken, and the sequence number 9 becomes the message id "9".
        var message = new Message
        {
            message_conv_type = (IMConvType)conversation,
            message_conv_id = id,
            message_seq = 9,
            message_elem_array = [null, element],
            message_sender_profile = new()
            {
                user_profile_nick_name = "n",
                user_profile_face_url = """{"faceIcon":"f1","customData":"{}"}""",
            },
        };

        var raised = Assert.IsType<MessageEventData<GuildMessageEntity>>(GuildInteractive.GetMessageEvent(message));

        var entity = raised.typeData!;
        Assert.Equal(
            (MessageEventType.onReciveNewMessage, GuildMessageType.text, expected, "9", "n", "f1"),
            (
                raised.type,
                entity.type,
                $"{entity.textElem?.text} {entity.textElem?.chatId} {entity.serverMsgId} {entity.categoryType}",
                entity.msgID,
                entity.userProfile?.nickName,
                entity.userProfile?.faceIcon
            )
        );
    }

    /// <summary>
    /// Both the element's kind and the report's kind decide: an image raises nothing, and neither
    /// does a group report that a member quit, although its user data holds a readable action.
    /// </summary>
    [Theory]
    [InlineData(IMElemType.kIMElem_Image, IMGroupReportType.kIMGroupReport_None, false)]
    [InlineData(IMElemType.kIMElem_GroupReport, IMGroupReportType.kIMGroupReport_Quit, false)]
    [InlineData(IMElemType.kIMElem_GroupReport, IMGroupReportType.kIMGroupReport_UserDefine, true)]
    public void Only_a_report_of_the_service_raises_a_notice_and_other_kinds_raise_nothing(
        IMElemType kind,
        IMGroupReportType report,
        bool raises
    )
    {
        var message = new Message
        {
            message_conv_type = IMConvType.kIMConv_Group,
            message_conv_id = "h",
            message_elem_array =
            [
                new()
                {
                    elem_type = kind,
                    group_report_elem_report_type = report,
                    group_report_elem_group_id = "h",
                    group_report_elem_user_data = """{"actionType":104}""",
                },
            ],
        };

        var raised = GuildInteractive.GetMessageEvent(message);

        if (!raises)
            Assert.Null(raised);
        else
        {
            // The group id comes from the report, and the action type 104 in its user data is read
            // as guildLevelUp.
            var tip = Assert.IsType<MessageEventData<GroupSystemMessageEntity>>(raised).typeData!;
            Assert.Equal(
                (MessageEventType.onSystemTipMessage, "h", ActionType.guildLevelUp),
                (raised!.type, tip.groupId, tip.action?.actionType)
            );
        }
    }

    [Fact]
    public void Members_that_a_message_an_element_or_a_profile_does_not_know_travel_on()
    {
        // One unknown member is placed at each of the three levels: elem_extra in the element,
        // since in the profile and, if the class does not know it, message_priority in the
        // message.
        const string text = """
            {"message_elem_array":[{"elem_type":0,"text_elem_content":"a","elem_extra":[1,2]}],"message_priority":2,
             "message_seq":3,"message_sender_profile":{"user_profile_nick_name":"n","user_profile_face_url":"","since":"x"}}
            """;

        var written = JObject.Parse(JsonConvert.SerializeObject(JsonConvert.DeserializeObject<Message>(text)));

        Assert.Equal("[1,2]", written["message_elem_array"]![0]!["elem_extra"]!.ToString(Formatting.None));
        Assert.Equal("x", (string?)written["message_sender_profile"]!["since"]);
        Assert.Equal(2, (int?)written["message_priority"]);
        // A member that the class knows but the text lacked is written as null, not left out.
        Assert.Equal(JTokenType.Null, written["message_conv_id"]!.Type);
    }
}
